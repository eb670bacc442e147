namespace Vorn;

/// <summary>
/// The start's one-time work that touches no engine or framework state: the component types of the loaded
/// assemblies, and how the configuration tables and the host calls are read and written. A host may run it on a
/// worker thread while its window opens, so that the first frames need not; the start is the same without it.
/// </summary>
public static class StartPreparation
{
    /// <summary>Does the work on the calling thread.</summary>
    public static void Run()
    {
        Engine.Resources.ReadComponentTypes();
        var rows = typeof(cfg.Tables).GetProperties().Select(p => RowOf(p.PropertyType)).OfType<Type>().ToList();
        VornJson.Prepare(rows.Select(row => typeof(List<>).MakeGenericType(row)).Concat(rows).Append(typeof(PostStruct)));
    }

    private static Type? RowOf(Type table)
    {
        for (var type = table; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(cfg.TableBase<,>))
            {
                return type.GetGenericArguments()[1];
            }
        }
        return null;
    }
}
