namespace Engine.Injection;

/// <summary>A component that binds a scene's instances; the scene's context runs every installer once at scene start.</summary>
public interface IInstaller
{
    void InstallBindings(DiContainer container);
}
