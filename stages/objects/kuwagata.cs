namespace Stages.Objects;

#pragma warning disable CS8981 // the scene finds this insect by its lower-case name
/// <summary>A stag beetle on the tree.</summary>
public sealed class kuwagata : InsectTarget
{
    protected override string RefusalBlock => "STAGE11_クワガタ網なし";
}
