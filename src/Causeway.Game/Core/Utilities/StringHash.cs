namespace Causeway.Game.Core.Utilities;

/// <summary>The hash code of an id. Save files hold these codes, so the rule may never change.</summary>
public static class StringHash
{
    public static int Of(string text)
    {
        var (even, odd) = (5381, 5381);
        unchecked
        {
            for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            {
                ref var lane = ref i % 2 == 0 ? ref even : ref odd;
                lane = (lane * 33) ^ text[i];
            }
            return even + odd * 1566083941;
        }
    }
}
