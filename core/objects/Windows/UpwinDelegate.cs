namespace Core.Objects.Windows;

/// <summary>Receives the pushes and pops of the close-up window stack; the game scene driver implements it.</summary>
public interface UpwinDelegate
{
    void OnBeginPush(UpwinController controller);
    void OnCompletePush(UpwinController controller);
    void OnFailedPush(UpwinController controller);
    void OnBeginPop(UpwinController controller);
    void OnCompletePop(UpwinController controller);
    void OnFailedPop(UpwinController controller);
}
