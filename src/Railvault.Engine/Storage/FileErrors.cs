namespace Railvault.Engine.Storage;

public static class FileErrors
{
    /// <summary>Whether the file system caused this, as opposed to a mistake in the program.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
