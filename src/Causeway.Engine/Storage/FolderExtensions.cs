using System.Text;

namespace Causeway.Engine.Storage;

public static class FolderExtensions
{
    /// <summary>Reads a file as UTF-8, without the byte order mark that some editors add.</summary>
    public static string ReadText(this IFolder folder, string path) =>
        Encoding.UTF8.GetString(folder.Read(path)).TrimStart('\uFEFF');

    public static void WriteText(this IFolder folder, string path, string text) =>
        folder.Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Moves a damaged file out of the way, to a name that nothing else has, and returns that name.</summary>
    public static string SetAside(this IFolder folder, string path)
    {
        for (var number = 1; ; number++)
        {
            var name = $"{path}.damaged-{number}";
            if (folder.Exists(name))
                continue;
            folder.Move(path, name);
            return name;
        }
    }
}
