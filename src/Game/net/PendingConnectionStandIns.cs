// Minimal stand-ins for table-side members the master dispatcher calls that the table branch does not
// have yet (the invitation record, the invite popup, the friend-list refreshes). This whole file goes
// away when those arrive.
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game;

public class InvitePopup : Popup
{
    public Text? NoPlayerNotification;
    public GameObject? LoadingIcon;
    public void AddNewProfileObject(int playerID, int gender, string nickname, int level, int grade, int division) { }
}
