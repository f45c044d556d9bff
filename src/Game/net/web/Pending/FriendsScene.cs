namespace Vorna.Game;

/// <summary>Stand-in for the friends screen until it is merged: records what the web actions hand it.</summary>
public class FriendsScene : Scene
{
    public static FriendsScene? Instance => SceneManager.CurrentScene as FriendsScene;

    public FriendsWindow friendsWindow = new();
    public InviteWindow inviteWindow = new();
    public readonly List<string> InviteInfos = new();

    public virtual void OnGetInviteInfo(string json) => InviteInfos.Add(json);
}
