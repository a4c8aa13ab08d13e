namespace Hollowtown.Engine;

public enum BlendTreeType
{
    /// <summary>Children along one parameter, weighted between the two nearest thresholds.</summary>
    Simple1D,

    /// <summary>Children at points of two parameters, weighted by closeness.</summary>
    Freeform2D,
}
