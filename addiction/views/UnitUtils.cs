using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Addiction.Views;

/// <summary>The real-name form's local checks of a legal name and a mainland identity number.</summary>
public static partial class UnitUtils
{
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckCharacters = "10X98765432";

    /// <summary>
    /// A name passes when it is made only of the common Chinese characters (U+4E00 to U+9FA5) and the
    /// middle dot of minority names, at least two of them.
    /// </summary>
    public static bool checkName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        var kept = NotNameCharacter().Replace(name, "");
        return kept.Length == name.Length && kept.Length >= 2;
    }

    /// <summary>
    /// True for an 18-character identity number: a first digit 1 to 8, 16 more digits and a check
    /// character (digit or X, either case) that matches the first 17 digits (ISO 7064 MOD 11-2).
    /// </summary>
    public static bool checkIdentify(string? number)
    {
        try
        {
            var upper = (number ?? "").ToUpperInvariant();
            if (!IdentityShape().IsMatch(upper)) return false;
            var sum = 0;
            for (var i = 0; i < 17; i++) sum += (upper[i] - '0') * Weights[i];
            return upper[17] == CheckCharacters[sum % 11];
        }
        catch (Exception e)
        {
            Log.Error("UnitUtils: checkIdentify " + e);
            return false;
        }
    }

    [GeneratedRegex("[^\u4E00-\u9FA5\u00B7]")]
    private static partial Regex NotNameCharacter();

    [GeneratedRegex(@"^[1-8][0-9]{16}[0-9X]\z")]
    private static partial Regex IdentityShape();
}
