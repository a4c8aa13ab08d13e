/*
 * Lets a component respond when the pointer leaves, given that pointer's state.
 */
namespace Hollowtown.Engine.UI;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
