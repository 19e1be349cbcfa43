using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Causeway.Desktop.Rendering;

/// <summary>The OpenGL names of MonoGame's textures, which it keeps to itself, for the few calls made around it.</summary>
internal static class TextureNames
{
    private static readonly FieldInfo? Field = typeof(Texture).GetField(
        "glTexture",
        BindingFlags.Instance | BindingFlags.NonPublic
    );

    /// <summary>False where this MonoGame keeps the name elsewhere.</summary>
    public static bool AreKnown => Field is not null;

    public static int Of(Texture texture) => (int)Field!.GetValue(texture)!;
}
