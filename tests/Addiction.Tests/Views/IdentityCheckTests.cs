/*
 * Pins down which names and identity numbers the registration form's checks accept, calling
 * UnitUtils directly without an engine or service.
 */
using Addiction.Views;

namespace Addiction.Tests.Views;

public sealed class IdentityCheckTests
{
    /// <summary>
    /// U+9FA5 (龥) is the last accepted character and U+9FA6 the first refused. Middle dots count
    /// towards the length, so two dots alone pass, while a space or Latin letter spoils an
    /// otherwise good name.
    /// </summary>
    [Theory]
    [InlineData("张三", true)]
    [InlineData("欧阳娜娜", true)]
    [InlineData("阿依·古丽", true)]
    [InlineData("张", false)]
    [InlineData("张 三", false)]
    [InlineData("Zhang San", false)]
    [InlineData("张三a", false)]
    [InlineData("张\u9FA6", false)]
    [InlineData("龥龥", true)]
    [InlineData("··", true)]
    [InlineData("", false)]
    public void Names_are_two_or_more_common_Chinese_characters_or_middle_dots(string name, bool passes) =>
        Assert.Equal(passes, UnitUtils.checkName(name));

    /// <summary>
    /// The last character is a weighted checksum: for 11010519491231002X the sum is 167, and 167
    /// mod 11 = 2 stands for X. A trailing line break and a full-width digit must fail as well.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true)]
    [InlineData("11010519491231002x", true)]
    [InlineData("110105201306151236", true)]
    [InlineData("440304199001010011", true)]
    [InlineData("1101051949123100", false)]
    [InlineData("11010519491231002", false)]
    [InlineData("11010519491231002X1", false)]
    [InlineData("01010519491231002X", false)]
    [InlineData("91010519491231002X", false)]
    [InlineData("110105194912310021", false)]
    [InlineData("110105201306151235", false)]
    [InlineData("A11010519491231002X", false)]
    [InlineData("11010519491231002X\n", false)]
    [InlineData("11010519491231002Y", false)]
    [InlineData("１10105201306151236", false)]
    [InlineData("", false)]
    public void Identity_numbers_need_18_characters_a_first_digit_1_to_8_and_the_right_check_character(string number, bool passes) =>
        Assert.Equal(passes, UnitUtils.checkIdentify(number));

    [Fact]
    public void No_number_is_no_identity() => Assert.False(UnitUtils.checkIdentify(null));
}
