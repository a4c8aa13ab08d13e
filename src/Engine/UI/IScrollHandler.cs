/*
 * Hands scroll input to a component, which ScrollRect reads from ScrollDelta.
 */
namespace Hollowtown.Engine.UI;

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
