namespace Causeway.Engine.Storage;

/// <summary>Why a storage would not take a file, in the terms that a player can act on.</summary>
public enum WriteFailure
{
    /// <summary>For a reason that the system names only in its own words.</summary>
    Refused,
    NoSpace,
    NoPermission,

    /// <summary>Something that is not a file, such as a folder, has the file's name.</summary>
    NotAFile,
}

/// <summary>A write that the storage refused, and why.</summary>
public sealed class WriteFailedException(WriteFailure failure, string message, Exception? cause = null)
    : IOException(message, cause)
{
    public WriteFailure Failure { get; } = failure;
}
