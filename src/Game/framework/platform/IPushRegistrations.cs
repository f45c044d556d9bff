namespace Vorna.Game.Framework;

/// <summary>
/// Where the push managers leave the device's registration ids, which the login and registration requests carry;
/// the server layer implements it. The ids are credentials of the device and are never logged. Main thread.
/// </summary>
public interface IPushRegistrations
{
    /// <summary>The messaging token arrived.</summary>
    void FcmTokenReceived(string token);

    /// <summary>The cloud-message registration id arrived.</summary>
    void GcmRegistered(string registrationId);

    /// <summary>The Apple push token arrived.</summary>
    void ApnsTokenReceived(string deviceToken);

    /// <summary>True when the client talks to the test servers (the topic subscription adds the test topic).</summary>
    bool IsTestServer { get; }
}
