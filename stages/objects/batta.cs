namespace Stages.Objects;

#pragma warning disable CS8981 // the scene finds this insect by its lower-case name
/// <summary>A grasshopper in the grass.</summary>
public sealed class batta : InsectTarget
{
    protected override string RefusalBlock => "STAGE11_バッタ網なし";
}
