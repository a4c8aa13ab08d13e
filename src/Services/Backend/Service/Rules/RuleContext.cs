using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Rules;

/// <summary>What a condition sees: the asker, the path variables, the node before and after, and the stored tree.</summary>
public sealed class RuleContext(
    RuleAuth auth,
    IReadOnlyDictionary<string, string> variables,
    Func<JsonNode?> data,
    Func<JsonNode?> newData,
    Func<DatabasePath, JsonNode?> readStored)
{
    private JsonNode? dataValue;
    private JsonNode? newDataValue;
    private bool dataRead;
    private bool newDataRead;

    public RuleAuth Auth => auth;

    public IReadOnlyDictionary<string, string> Variables => variables;

    public JsonNode? Data
    {
        get
        {
            if (!dataRead)
            {
                dataValue = data();
                dataRead = true;
            }
            return dataValue;
        }
    }

    public JsonNode? NewData
    {
        get
        {
            if (!newDataRead)
            {
                newDataValue = newData();
                newDataRead = true;
            }
            return newDataValue;
        }
    }

    public JsonNode? ReadStored(DatabasePath path) => readStored(path);
}
