namespace Vorna.Engine.Net;

/// <summary>One part of a multipart form: a text field, or a file with its name and content type.</summary>
public sealed record WebFormPart(string Name, string? Value, byte[]? FileBytes, string? FileName, string ContentType)
{
    /// <summary>A text field.</summary>
    public static WebFormPart Field(string name, string value) => new(name, value, null, null, "text/plain");

    /// <summary>A file field; the bytes are sent as they are.</summary>
    public static WebFormPart File(string name, string fileName, byte[] bytes, string contentType = "application/octet-stream") =>
        new(name, null, bytes, fileName, contentType);

    /// <summary>True for a file part, false for a text field.</summary>
    public bool IsFile => FileBytes != null;
}
