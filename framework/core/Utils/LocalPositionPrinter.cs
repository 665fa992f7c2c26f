using Engine.Core;

namespace zindari;

/// <summary>An empty marker component kept for scene data that still carries it.</summary>
public class LocalPositionPrinter : Component
{
}
