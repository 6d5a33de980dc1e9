using System.Reflection;
using System.Runtime.Loader;

namespace Quendle.Desktop.Tests;

/// <summary>
/// The tests' own assembly and the game's libraries loaded afresh from the output folder, as a new
/// process would find them, with the base library shared; what a call loads shows in the context.
/// </summary>
internal sealed class FreshLoad() : AssemblyLoadContext("fresh game", isCollectible: true)
{
    /// <summary>Calls a public static method of the test class in a fresh load, with arguments and a result of the base library's types.</summary>
    public static TResult Run<TTest, TResult>(string method, params object?[] arguments)
    {
        var fresh = new FreshLoad();
        try
        {
            MethodInfo call = fresh.LoadFromAssemblyPath(typeof(TTest).Assembly.Location)
                .GetType(typeof(TTest).FullName!, throwOnError: true)!
                .GetMethod(method, BindingFlags.Public | BindingFlags.Static)!;
            return (TResult)call.Invoke(null, arguments)!;
        }
        finally
        {
            fresh.Unload();
        }
    }

    /// <summary>The names of the assemblies in the load context of the type, as seen from inside a fresh load.</summary>
    public static string[] NamesBeside(Type type) => [.. GetLoadContext(type.Assembly)!.Assemblies.Select(a => a.GetName().Name!)];

    protected override Assembly? Load(AssemblyName name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
