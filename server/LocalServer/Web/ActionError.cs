namespace Vorna.LocalServer;

/// <summary>Thrown by an action handler to answer with an error report of <see cref="ErrorCodes"/>.</summary>
public sealed class ActionError(string code, string detail) : Exception(detail)
{
    /// <summary>The "E" + three digits code sent to the client.</summary>
    public string Code { get; } = code;
}
