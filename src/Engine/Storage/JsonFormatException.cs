namespace Engine.Storage;

/// <summary>The text given to <see cref="Json"/> is not JSON, or not a JSON object of the record's shape.</summary>
public sealed class JsonFormatException : FormatException
{
    public JsonFormatException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
