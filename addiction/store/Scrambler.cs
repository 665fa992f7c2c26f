using System.Text;

namespace Addiction.Store;

/// <summary>
/// The store file's scrambling: every UTF-16 code unit is xor-ed with the codeword's unit at the same
/// index modulo its length. The same call unscrambles.
/// </summary>
public static class Scrambler
{
    public static string Apply(string text, string codeword)
    {
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
            result.Append((char)(text[i] ^ codeword[i % codeword.Length]));
        return result.ToString();
    }
}
