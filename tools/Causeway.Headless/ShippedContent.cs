using Causeway.Engine.Storage;

namespace Causeway.Headless;

/// <summary>The repository's content folder, for tests and tools that run from its build output.</summary>
public static class ShippedContent
{
    public static DiskFolder Folder { get; } = Find();

    private static DiskFolder Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Causeway.slnx")))
                return new DiskFolder(Path.Join(folder.FullName, "content"));
        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} is not inside the repository.");
    }
}
