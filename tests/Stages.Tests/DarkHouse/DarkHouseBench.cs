using Engine.Core;
using Engine.UI;
using Stages.Tests.Stages;

namespace Stages.Tests.DarkHouse;

/// <summary>The game scene dressed as the dark house: the sleeper in the bedroom and the overlays of B, C and D.</summary>
internal static class DarkHouseBench
{
    /// <summary>Adds what the dark house's scripts look for, hidden as the scene holds them before the stage starts.</summary>
    public static void Dress(StageBench b)
    {
        var tap = b.AddToArea('C', "oba_tap");
        tap.AddComponent<Button>();
        tap.AddComponent<Image>();
        var futon = b.AddToArea('C', "futon_use");
        new SceneObject("oba", futon).SetActive(false);
        b.AddToArea('B', "b_stove", shown: true);
        foreach (var area in "BCD")
        {
            var overlay = b.AddToArea(area, char.ToLowerInvariant(area) + "_swich_on");
            new SceneObject("atari", overlay).AddComponent<Image>();
        }
    }

    public static SceneObject Overlay(StageBench b, char area) => b.Area(area).Find(char.ToLowerInvariant(area) + "_swich_on")!;
}
