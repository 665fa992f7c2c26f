namespace Core.App;

/// <summary>
/// The common sound effects by the part of the game that makes them: one call each, one fixed clip name.
/// </summary>
public static class SoundShortcuts
{
    /// <summary>A wooden code box's wheel turns.</summary>
    public static void PlaySE_mokuzai_btn() => Play("hako_open2");

    /// <summary>A wooden code box opens.</summary>
    public static void PlaySE_mokuzai_open() => Play("hako_open");

    /// <summary>A panel code box's wheel turns.</summary>
    public static void PlaySE_panel_btn() => Play("pura_btn");

    /// <summary>An iron code box's wheel turns.</summary>
    public static void PlaySE_tetu_btn() => Play("pura_btn");

    /// <summary>A user-interface button: window close, screen moves, header, menu, tutorial, share.</summary>
    public static void PlaySE_UI_btn() => Play("serif_tap");

    /// <summary>A user-interface code box's key.</summary>
    public static void PlaySE_UI_keybord() => Play("keyboard1");

    /// <summary>A wrong entry.</summary>
    public static void PlaySE_UI_faild() => Play("stage10_err");

    private static void Play(string name) => SoundManager.Instance.playSE(name);
}
