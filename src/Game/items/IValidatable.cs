namespace Hollowtown.Game.Items;

/// <summary>The data check of catalogue records: appends the names of invalid fields.</summary>
public interface IValidatable
{
    string GetId();

    void ValidateObject(List<string> errors);
}
