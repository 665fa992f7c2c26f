namespace Stages.Objects;

#pragma warning disable CS8981 // the scene finds this insect by its lower-case name
/// <summary>A cicada on the tree.</summary>
public sealed class semi : InsectTarget
{
    protected override string RefusalBlock => "STAGE11_セミ網なし";
}
