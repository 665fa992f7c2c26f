/*
 * Checks that LoadResourceText finds a text by its plain path, with or without the .json
 * extension, and returns null for other forms and missing files.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourceTextTests
{
    [Theory]
    [InlineData("Config", "top")]
    [InlineData("Sub/Data", "nested")]
    [InlineData("Sub/Data.json", "nested")]
    [InlineData("Sub/None", null)]
    [InlineData("../resources/Config", null)]
    [InlineData("Sub/../Config", null)]
    [InlineData("/Config", null)]
    [InlineData("Sub\\Data", null)]
    [InlineData("C*", null)]
    [InlineData("", null)]
    public void Resource_texts_are_found_by_plain_paths_without_extension(string path, string? text)
    {
        // Config.json exists, so the null for "Sub/../Config" comes from the form of the path.
        using var content = new ContentFolder().Write("resources/Config.json", "top").Write("resources/Sub/Data.json", "nested");
        Assert.Equal(text, new ResourceLibrary(content.Root).LoadResourceText(path));
    }
}
