using System.Data.Common;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>One open transaction of a store; commands made here run inside it.</summary>
public sealed class StoreTransaction(DbConnection connection, DbTransaction transaction)
{
    public DbCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
            command.Add(name, value);
        return command;
    }
}

public static class StoreCommands
{
    public static DbParameter Add(this DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
        return parameter;
    }
}
