namespace Hollowtown.Engine;

/// <summary>A call, at a time of a clip, to the named method of the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public float floatParameter;
    public int intParameter;
    public string stringParameter = "";
}
