/*
 * Maps each id to one bit: the quotient by 60 picks a word in the list and the remainder picks the
 * bit inside that word. Ids past the stored words read as false, and only setting an id to true
 * adds words. The word count is cached on first use and refreshed whenever the list grows.
 */
namespace Hollowtown.Game.Core;

/// <summary>A grow-only set of non-negative ids packed 60 to a 64-bit word.</summary>
public sealed class BoolByIdCollection
{
    public static readonly int maxBitsInOneInt = 60;

    private List<long> data = [];

    [LocalFileOnly]
    private int? listCount;

    public event Action<int>? OnFirstSetTrueEvent;
    public event Action<int>? OnSetTrueEvent;
    public event Action<int>? OnChangeBoolAtId;

    public IReadOnlyList<long> Data => data;

    public int ListCount
    {
        get => listCount ??= data.Count;
        set => listCount = value;
    }

    public void SetListCount() => listCount = data.Count;

    public void SetTrueAtId(int id) => SetBoolAtId(id, true);

    public bool GetBoolAtId(int id)
    {
        RequireId(id);
        var word = id / maxBitsInOneInt;
        // the cached count may come from an edited file; the words themselves decide
        return word < Math.Min(ListCount, data.Count) && (data[word] & Bit(id)) != 0;
    }

    public void SetBoolAtId(int id, bool toSet)
    {
        RequireId(id);
        // Id 125, for example, lands in word 2 (125 / 60) at bit 5 (125 % 60).
        var word = id / maxBitsInOneInt;
        // A missing word already reads as false, so clearing an id there must not grow the list.
        if (!toSet && word >= data.Count)
            return;
        if (toSet)
        {
            if (ListCount == 0)
                OnFirstSetTrueEvent?.Invoke(id);
            // Raised before the bit is written and even if it is already set; only
            // OnChangeBoolAtId tells of a real change.
            OnSetTrueEvent?.Invoke(id);
        }
        while (data.Count <= word)
        {
            data.Add(0);
            listCount = data.Count;
        }
        var isSet = (data[word] & Bit(id)) != 0;
        if (isSet == toSet)
            return;
        data[word] = toSet ? data[word] | Bit(id) : data[word] & ~Bit(id);
        OnChangeBoolAtId?.Invoke(id);
    }

    private static long Bit(int id) => 1L << (id % maxBitsInOneInt);

    private static void RequireId(int id)
    {
        if (id < 0)
            throw new ArgumentOutOfRangeException(nameof(id), id, "Ids are non-negative.");
    }
}
