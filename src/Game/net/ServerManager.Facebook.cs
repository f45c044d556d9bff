using System.Collections;

namespace Vorna.Game.Net;

// The front of the Facebook sign-in: AccountActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Signs in (or registers) with a Facebook account; a gender of <see cref="GenderType.Other"/> is sent as 0. Main thread.</summary>
    public void LoginToServerWithFacebook(string id, string firstName, string lastName, string accessToken, string businessToken, GenderType userGender, string email) => Account.LoginToServerWithFacebook(id, firstName, lastName, accessToken, businessToken, userGender, email);
}
