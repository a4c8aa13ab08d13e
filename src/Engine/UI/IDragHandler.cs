/*
 * Marks a drag target, called on moves past the threshold.
 */
namespace Hollowtown.Engine.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
