namespace zindari;

/// <summary>The application package is not a ZIP archive the reader can index; the message is the failed check's key.</summary>
public sealed class ArchiveException : Exception
{
    public ArchiveException(string message) : base(message) { }

    public ArchiveException(string message, Exception inner) : base(message, inner) { }
}
