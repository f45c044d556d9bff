using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>
/// Turns a Facebook login into a login of the game server for a screen: wait briefly, log in to
/// Facebook, load the own profile and friends, then sign in to the game server with them. The screen
/// gives what to do when the chain stops early (<c>stop</c>, usually hiding its waiting indicator) and
/// the handler to subscribe to <see cref="ServerManager.ServerLoginAction"/> (null when it is already
/// subscribed while the screen shows). Handlers added here remove themselves when they run.
/// </summary>
public static class FacebookLoginChain
{
    public const float StartDelay = 0.1f;

    /// <summary>The plain form; runs as a routine of <paramref name="host"/>.</summary>
    public static void Run(Behaviour host, Action stop, Action<string>? onServerLogin) =>
        host.StartRoutine(Plain(stop, onServerLogin));

    /// <summary>The sign-up form: skips the Facebook login, or the profile load too, when they are already done.</summary>
    public static void RunForSignUp(Behaviour host, Action stop, Action<string>? onServerLogin) =>
        host.StartRoutine(SignUp(stop, onServerLogin));

    /// <summary>
    /// The replacing form: the handlers are assigned to the manager's callbacks (replacing any others)
    /// instead of being added, and <paramref name="cancel"/> becomes its cancel callback.
    /// </summary>
    public static void RunReplacing(Behaviour host, Action stop, Action cancel, Action<string>? onServerLogin) =>
        host.StartRoutine(Replacing(stop, cancel, onServerLogin));

    static IEnumerator Replacing(Action stop, Action cancel, Action<string>? onServerLogin)
    {
        yield return new WaitForSeconds(StartDelay);
        var facebook = FacebookManager.instance;
        if (!facebook.IsInit) { stop(); yield break; }
        facebook.onAuthCancel = cancel;
        facebook.onAuthResult = () =>
        {
            if (!facebook.IsAuth) { stop(); return; }
            facebook.onLoadMyFacebookInfo = () =>
            {
                if (!facebook.IsLoadedUserInfo) { stop(); return; }
                LoginToServer(onServerLogin);
            };
            facebook.LoadMyFacebookData(false);
        };
        facebook.Login();
    }

    /// <summary>
    /// The initialising form: starts the service, then logs in at once with assigned handlers; the result
    /// handler loads the profile whatever the login's outcome, and a failed load just ends the chain.
    /// </summary>
    public static void RunInitialising(Action<string>? onServerLogin)
    {
        var facebook = FacebookManager.instance;
        facebook.Initialize(() =>
        {
            FacebookManager.Service.ActivateApp();
            facebook.onAuthResult = () =>
            {
                facebook.onLoadMyFacebookInfo = () =>
                {
                    if (facebook.IsLoadedUserInfo) LoginToServer(onServerLogin);
                };
                facebook.LoadMyFacebookData(false);
            };
            facebook.Login();
        });
    }

    /// <summary>Longest wait for the Facebook service to start before the silent form gives up.</summary>
    public const float InitPatience = 10;

    /// <summary>
    /// The silent form, for a player signed in with Facebook whose authorisation may have lapsed: waits,
    /// frame by frame, until the service has started; an authorised player goes straight to the profile,
    /// any other logs in to Facebook 0.1 s later; a cancel (or a service that never starts) runs <c>stop</c>.
    /// </summary>
    public static void RunWhenReady(Behaviour host, Action stop, Action<string>? onServerLogin) =>
        host.StartRoutine(WhenReady(host, stop, onServerLogin));

    static IEnumerator WhenReady(Behaviour host, Action stop, Action<string>? onServerLogin)
    {
        var facebook = FacebookManager.instance;
        for (float waited = 0; !facebook.IsInit; waited += host.World.Clock.DeltaTime)
        {
            if (waited > InitPatience) { stop(); yield break; }
            yield return null;
        }
        if (facebook.IsAuth) { LoadProfile(stop, onServerLogin); yield break; }
        yield return new WaitForSeconds(StartDelay);
        Action? onResult = null, onCancel = null;
        void Unsubscribe() { facebook.onAuthResult -= onResult; facebook.onAuthCancel -= onCancel; }
        onResult = () =>
        {
            Unsubscribe();
            if (!facebook.IsAuth) { stop(); return; }
            LoadProfile(stop, onServerLogin);
        };
        onCancel = () => { Unsubscribe(); stop(); };
        facebook.onAuthResult += onResult;
        facebook.onAuthCancel += onCancel;
        facebook.Login();
    }

    static IEnumerator Plain(Action stop, Action<string>? onServerLogin)
    {
        yield return new WaitForSeconds(StartDelay);
        Authenticate(stop, onServerLogin);
    }

    static IEnumerator SignUp(Action stop, Action<string>? onServerLogin)
    {
        yield return new WaitForSeconds(StartDelay);
        var facebook = FacebookManager.instance;
        if (!facebook.IsAuth) Authenticate(stop, onServerLogin);
        else if (facebook.IsLoadedUserInfo) LoginToServer(onServerLogin);
        else LoadProfile(stop, onServerLogin);
    }

    static void Authenticate(Action stop, Action<string>? onServerLogin)
    {
        var facebook = FacebookManager.instance;
        // A service that never started would never answer; the screen must not wait for it.
        if (!facebook.IsInit) { stop(); return; }
        Action? onResult = null;
        onResult = () =>
        {
            facebook.onAuthResult -= onResult;
            if (!facebook.IsAuth) { stop(); return; }
            LoadProfile(stop, onServerLogin);
        };
        facebook.onAuthResult += onResult;
        facebook.Login();
    }

    static void LoadProfile(Action stop, Action<string>? onServerLogin)
    {
        var facebook = FacebookManager.instance;
        Action? onData = null;
        onData = () =>
        {
            facebook.onLoadMyFacebookInfo -= onData;
            if (!facebook.IsLoadedUserInfo) { stop(); return; }
            LoginToServer(onServerLogin);
        };
        facebook.onLoadMyFacebookInfo += onData;
        facebook.LoadMyFacebookData(false);
    }

    /// <summary>The Facebook gender text as a <see cref="GenderType"/>; anything unknown counts as <see cref="GenderType.Other"/>.</summary>
    public static GenderType ParseGender(string? gender) =>
        Enum.TryParse<GenderType>(gender, true, out var g) && Enum.IsDefined(g) && !int.TryParse(gender, out _) ? g : GenderType.Other;

    static void LoginToServer(Action<string>? onServerLogin)
    {
        var info = FacebookManager.instance.myFacebookInfo;
        var manager = ServerManager.Instance;
        if (onServerLogin != null)
        {
            Action<string>? once = null;
            once = json => { manager.ServerLoginAction -= once; onServerLogin(json); };
            manager.ServerLoginAction += once;
        }
        manager.LoginToServerWithFacebook(info.id, info.first_name, info.last_name, FacebookManager.Service.AccessToken,
            info.token_for_business, ParseGender(info.gender), info.email);
    }
}
