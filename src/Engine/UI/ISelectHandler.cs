namespace Hollowtown.Engine.UI;

/// <summary>Told when the event system gives this element the keyboard focus, and when it takes it away.</summary>
public interface ISelectHandler
{
    void OnSelect();
    void OnDeselect();
}
