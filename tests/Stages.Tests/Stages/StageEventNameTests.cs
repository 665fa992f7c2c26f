/*
 * Checks by reflection, with no scene loaded, that each stage script has the methods its events
 * call by name. The script type is found from the stage number, and MethodCalls.Find looks up each
 * name with its argument count, so a renamed method or an added parameter fails here.
 */
using Engine.Messaging;
using Stages.Stages;

namespace Stages.Tests.Stages;

/// <summary>The dialogue sheet reaches each stage's events by name, so every name must be there as a parameterless operation.</summary>
public sealed class StageEventNameTests
{
    /// <summary>
    /// Names are separated by commas without spaces; an empty string means the stage has no events
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData(1, "End")]
    [InlineData(2, "ShowStory")]
    [InlineData(3, "GetKey,StoveHot")]
    [InlineData(4, "")]
    [InlineData(5, "GetStep,GetLetter,ShowStory")]
    [InlineData(6, "ObaTap,ShowCharacter,SleepObaHidden")]
    [InlineData(7, "GetCoin,GetCoin2,GetTofu")]
    [InlineData(8, "GetKitchenKey,GetFlowerBlue,GetFlowerRed,GetFlowerYellow,GetKabin,ObaIssyo,HiddenOba,ShowCharacter")]
    [InlineData(9, "CompleteEsa,SetJorro,InjectWater,CompleteWater,Mizuyari,ShowStory,Dog,ActiveMizuyari")]
    [InlineData(10, "GetKasa,GetItemKutu,ObaShitaku,HiddenOba")]
    [InlineData(11, "CompleteCatchMushi,ShowStory")]
    [InlineData(12, "GetGakubuchiZokin")]
    [InlineData(13, "RecieveOchawan,WithOba,ObaIssyo,HiddenOba,ShowCharacter")]
    [InlineData(14, "ShowStory")]
    [InlineData(15, "ObaTap,ShowCharacter,SleepObaHidden,LoadEnding")]
    public void Every_event_of_the_stage_is_answered_by_its_script(int stage, string events)
    {
        var type = typeof(Stage1).Assembly.GetType("Stages.Stages.Stage" + stage);
        Assert.NotNull(type);
        // Empty entries are dropped, so stage 4 is checked for just the two appended names, which
        // every stage must answer.
        foreach (var name in events.Split(',', StringSplitOptions.RemoveEmptyEntries).Append("EscapeClearEvent").Append("ScreenOffset"))
            Assert.True(MethodCalls.Find(type!, name, 0) != null, $"Stage{stage} does not answer '{name}'.");
        // Looked up apart from the others because it takes one argument.
        Assert.NotNull(MethodCalls.Find(type!, "OnPageScrollComplete", 1));
    }
}
