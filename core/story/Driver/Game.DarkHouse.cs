using Engine.Diagnostics;

namespace Core.Story.Driver;

// The dark house of stages 6 and 15: the light switches' spotlight and the two characters.
public sealed partial class Game
{
    /// <summary>Logs the three switches and shows the spotlight exactly when C is dark and B is not.</summary>
    public void SwichCheck()
    {
        Log.Info("is_cSwich == " + Flag(is_cSwich));
        Log.Info("is_dSwich == " + Flag(is_dSwich));
        Log.Info("is_bSwich == " + Flag(is_bSwich));
        spotlight?.SetActive(is_cSwich && !is_bSwich);
    }

    /// <summary>Shows character 0 or 1.</summary>
    public void CharacterShow(int i) => SetCharacter(i, true);

    /// <summary>Hides character 0 or 1.</summary>
    public void CharacterHidden(int i) => SetCharacter(i, false);

    /// <summary>Whether character <paramref name="i"/> is shown; false when there is no such character.</summary>
    public bool GetCharacterState(int i) =>
        i >= 0 && i < Characters.Length && Characters[i] is { IsAlive: true } c && c.ActiveSelf;

    private void SetCharacter(int i, bool shown)
    {
        if (i is not (0 or 1))
        {
            Log.Info("キャラクター番号が不正");
            return;
        }
        if (i < Characters.Length) Characters[i]?.SetActive(shown);
    }

    private static string Flag(bool value) => value ? "True" : "False";
}
