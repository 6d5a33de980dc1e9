using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ProcessStartTests
{
    // A static read-only concurrent dictionary is a table of results made once per key (drawings by
    // colour or picture, the inked bounds of a picture, a warning said once per file): the same key
    // gives the same result in every run, so what an earlier run asked for may stay. The same holds
    // for the serializer's metadata of the game's files, made on first use (see IsOwnType). Nothing
    // else in the game may keep what a run left behind.
    private static bool IsMemo(FieldInfo field) =>
        field.IsInitOnly && field.FieldType.IsGenericType
        && field.FieldType.GetGenericTypeDefinition() == typeof(System.Collections.Concurrent.ConcurrentDictionary<,>);

    [Fact]
    public void After_a_played_run_the_reset_gives_every_static_field_of_the_game_its_value_at_process_start()
    {
        Dirty();

        ProcessWideState.RestoreProcessStart();

        var differences = new List<string>();
        Assembly game = typeof(ProcessWideState).Assembly;
        var fresh = new AssemblyLoadContext("fresh process", isCollectible: true);
        try
        {
            Assembly start = fresh.LoadFromAssemblyPath(game.Location);
            int compared = 0;
            foreach (Type type in start.GetTypes().Where(IsOwnType))
            {
                Type now = game.GetType(type.FullName!, throwOnError: true)!;
                foreach (FieldInfo field in StaticFields(type))
                {
                    string path = type.FullName + "." + field.Name;
                    if (IsMemo(field))
                    {
                        continue;
                    }

                    FieldInfo current = now.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
                    new Comparison(differences).Compare(current.GetValue(null), field.GetValue(null), path, 0);
                    compared++;
                }
            }

            Assert.True(compared > 40, $"only {compared} static fields were compared");
        }
        finally
        {
            fresh.Unload();
        }

        Assert.True(differences.Count == 0, "Not as at process start:\n" + string.Join('\n', differences));
    }

    // Plays a little of everything and then scribbles over every static field that can be written.
    private static void Dirty()
    {
        QuendleHost game = MainPlay.Start(picture: "Th_3_Pic_7", seed: 5);
        MainPlay.Play(game, 1);
        MainPlay.Play(game, 2);
        GameManager.Completed[4, 6] = 1;
        Picture_States.Set(2, 3, Picture_States.Validated);
        game.World.Scenes.Load(SceneNames.Home);
        game.Step(5);

        foreach (Type type in typeof(ProcessWideState).Assembly.GetTypes().Where(IsOwnType))
        {
            foreach (FieldInfo field in StaticFields(type).Where(f => !f.IsInitOnly))
            {
                object? scribble = Scribble(field.FieldType, field.GetValue(null));
                if (scribble is not null)
                {
                    field.SetValue(null, scribble);
                }
            }
        }
    }

    private static object? Scribble(Type type, object? value) => value switch
    {
        int i => i + 1234,
        long l => l + 1234,
        float f => f + 12.5f,
        double d => d + 12.5,
        bool b => !b,
        string s => s + "~",
        null when type == typeof(string) => "scribbled",
        Array a when a.GetType().GetElementType()!.IsValueType => Array.CreateInstance(a.GetType().GetElementType()!, a.Length + 1),
        _ => null,
    };

    private static bool IsOwnType(Type t) =>
        !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() is null && !t.Name.StartsWith('<')
        && !typeof(System.Text.Json.Serialization.JsonSerializerContext).IsAssignableFrom(t);

    private static IEnumerable<FieldInfo> StaticFields(Type t) =>
        t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(f => !f.IsLiteral);

    // Compares a value of this run with the one a fresh load of the game holds, by content.
    private sealed class Comparison(List<string> differences)
    {
        private readonly HashSet<(object, object)> _seen = new(new PairComparer());

        public void Compare(object? now, object? fresh, string path, int depth)
        {
            if (now is null || fresh is null)
            {
                if (now is not null || fresh is not null)
                {
                    differences.Add($"{path}: {now ?? "null"} where a fresh process has {fresh ?? "null"}");
                }

                return;
            }

            Type type = now.GetType();
            if (type.FullName != fresh.GetType().FullName)
            {
                differences.Add($"{path}: a {type.Name} where a fresh process has a {fresh.GetType().Name}");
                return;
            }

            if (type.IsPrimitive || type.IsEnum || now is string or decimal || now is Sprite or AudioClip || now is Delegate)
            {
                // Drawings and sounds are the same asset when they have the same name; methods when they have the same name.
                string a = now is Delegate d ? d.Method.ToString()! : now.ToString()!;
                string b = fresh is Delegate e ? e.Method.ToString()! : fresh.ToString()!;
                if (a != b || (type.IsPrimitive && !now.Equals(fresh)))
                {
                    differences.Add($"{path}: {a} where a fresh process has {b}");
                }

                return;
            }

            if (depth > 12 || (!type.IsValueType && !_seen.Add((now, fresh))))
            {
                return;
            }

            if (now is IEnumerable items)
            {
                object?[] left = items.Cast<object?>().ToArray();
                object?[] right = ((IEnumerable)fresh).Cast<object?>().ToArray();
                if (left.Length != right.Length)
                {
                    differences.Add($"{path}: {left.Length} items where a fresh process has {right.Length}");
                    return;
                }

                for (int i = 0; i < left.Length; i++)
                {
                    Compare(left[i], right[i], $"{path}[{i}]", depth + 1);
                }

                return;
            }

            FieldInfo[] fields = InstanceFields(type);
            if (type.IsValueType && type.Assembly != typeof(ProcessWideState).Assembly && fields.All(f => f.FieldType.IsValueType))
            {
                if (!now.Equals(fresh))
                {
                    differences.Add($"{path}: {now} where a fresh process has {fresh}");
                }

                return;
            }

            Type freshType = fresh.GetType();
            foreach (FieldInfo field in fields)
            {
                FieldInfo other = InstanceFields(freshType).First(f => f.Name == field.Name && f.DeclaringType!.FullName == field.DeclaringType!.FullName);
                Compare(field.GetValue(now), other.GetValue(fresh), path + "." + field.Name, depth + 1);
            }
        }

        private static FieldInfo[] InstanceFields(Type type)
        {
            var all = new List<FieldInfo>();
            if (type.IsValueType)
            {
                return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            }

            // What the base library or the engine keeps inside an object is theirs to keep.
            for (Type? t = type; t is not null && t.Assembly.GetName().Name == "Quendle.Game"; t = t.BaseType)
            {
                all.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }

            return [.. all];
        }
    }

    private sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((object, object) obj) => HashCode.Combine(RuntimeHelpers.GetHashCode(obj.Item1), RuntimeHelpers.GetHashCode(obj.Item2));
    }
}
