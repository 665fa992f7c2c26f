namespace Core.Objects.Screens;

/// <summary>Receives the page events of the area screens; the game scene driver implements it.</summary>
public interface ScreenDelegate
{
    void OnBeginTransMove(ScreenController controller, int index);
    void OnEndTransMove(ScreenController controller, int index);
    void OnCompleteMove(ScreenController controller, int index);
    bool OnShouldMoveNext(ScreenController controller, int index);
    bool OnShouldMovePrev(ScreenController controller, int index);
}
