using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game;

// Temporary stand-ins for the members of the table screen and its neighbours that the result
// presentation uses and that do not exist yet. The table screen's own members replace this file.

public sealed partial class RoomScene
{
    public GameObject? backBG;
    public ResultZuvanPopup? resultPopup;
    public PotCoinView? potCoinView;
    public RoundCountAnimation? roundCountAni;
    public TournamentWinPopup? winPopup;
    public LeaveNoticePopup? leavePopup;
}
<<<<<<< HEAD

public sealed class JackpotWinnerPopup : Popup
{
    public Text? countDown;
}
=======
>>>>>>> eventsb
