/*
 * Checks that ProcessWideState.RestoreProcessStart leaves no trace of an earlier run in static
 * fields. Dirty first plays the game and overwrites static fields, then the reset runs, and then
 * the same assemblies are loaded a second time into a separate load context whose statics still
 * have their starting values. Comparison walks each pair of values by content and collects the
 * differences as text, so one failure lists them together. Fields named in Kept are exempt.
 * Because the two loads have distinct Type objects, types and fields are matched by name
 * throughout.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ProcessStartTests
{
    // The game's own assemblies, engine first, so that a fresh load of the others binds to the fresh engine.
    private static readonly Assembly[] Own = [typeof(World).Assembly, typeof(ProcessWideState).Assembly, Assembly.Load("Quendle")];

    // The static fields that may keep what an earlier run left behind, each with the reason. The
    // sprites, sounds and the serializer's contract are tables made once per key: the same key
    // gives the same result in every run, so what an earlier run asked for may stay. Nothing else
    // in the engine, the game or the desktop may keep what a run left behind.
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["Quendle.Engine.UiRect._kept"] = "a scratch list of each thread, empty again after every change of a rectangle",
        ["Quendle.Game.BakedSprites.s_made"] = "the sprite of each catalogue key, named and sized by the catalogue",
        ["Quendle.Game.GameFontMetrics.s_metrics"] = "the advances of each font family, read from the shipped font file",
        ["Quendle.Game.SyllableRecordings.Made"] = "the clip of each syllable, read from its shipped file",
        ["Quendle.Game.SoundFiles.Files"] = "the baked file of each sound effect's clip",
        ["Quendle.Game.GameJsonContext.<Default>k__BackingField"] = "the serializer's contract of the settings file, made when the file is first written",
    };

    [Fact]
    public void After_a_played_run_the_reset_gives_every_static_field_of_the_engine_the_game_and_the_desktop_its_value_at_process_start()
    {
        Dirty();

        ProcessWideState.RestoreProcessStart();

        var differences = new List<string>();
        var exempted = new List<string>();
        var fresh = new AssemblyLoadContext("fresh process", isCollectible: true);
        try
        {
            var compared = new Dictionary<string, int>();
            foreach (Assembly now in Own)
            {
                // Loading the same file into another context gives types with static fields of
                // their own. Reading such a field runs the type's initialiser there, which yields
                // the value at process start.
                Assembly start = fresh.LoadFromAssemblyPath(now.Location);
                compared[now.GetName().Name!] = 0;
                foreach (Type type in start.GetTypes().Where(IsOwnType))
                {
                    Type current = now.GetType(type.FullName!, throwOnError: true)!;
                    foreach (FieldInfo field in StaticFields(type))
                    {
                        string path = type.FullName + "." + field.Name;
                        if (Kept.ContainsKey(path))
                        {
                            // Noting the exemptions that were met lets the end of the test find
                            // entries in Kept that no longer match a field.
                            exempted.Add(path);
                            continue;
                        }

                        FieldInfo currentField = current.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
                        // A new Comparison for each field starts with an empty set of seen pairs,
                        // so an object reachable from two fields is reported under both paths.
                        new Comparison(differences).Compare(currentField.GetValue(null), field.GetValue(null), path, 0);
                        compared[now.GetName().Name!]++;
                    }
                }
            }

            // These minimums guard against a pass without work, for instance if the type filter
            // stopped matching anything.
            Assert.True(compared["Quendle.Game"] > 40, $"only {compared["Quendle.Game"]} static fields of the game were compared");
            Assert.All(compared, c => Assert.True(c.Value >= 3, $"only {c.Value} static fields of {c.Key} were compared"));
        }
        finally
        {
            fresh.Unload();
        }

        Assert.True(differences.Count == 0, "Not as at process start:\n" + string.Join('\n', differences));
        // Fails when an exempted field has been renamed or removed, so the list cannot outlive the
        // fields it excuses.
        Assert.Empty(Kept.Keys.Except(exempted));
    }

    // Plays a little of everything and then scribbles over every static field that can be written.
    private static void Dirty()
    {
        QuendleHost game = MainPlay.Start(picture: "Th_3_Pic_7", seed: 5);
        MainPlay.Play(game, 1);
        MainPlay.Play(game, 2);
        // The loop further down replaces whole values and passes over init-only fields, so
        // contents held inside such objects are changed here through the game's own state.
        GameManager.Completed[4, 6] = 1;
        PictureStates.Set(2, 3, PictureStates.Validated);
        game.World.Scenes.Load(SceneNames.Home);
        game.Step(5);

        // The desktop's start writes the settings file with its defaults where there is none.
        using (var folder = new Quendle.Engine.Tests.TempFolder())
        {
            _ = GameSettingsFile.Load(folder.Path, new RecordingLog());
        }

        // Only the assembly of ProcessWideState is overwritten this way; the static fields of the
        // engine and the desktop are dirtied just by the steps above.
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

    /// <summary>
    /// Returns a value sure to differ in kind or size from the present one, or null to leave the
    /// field alone: 0 becomes 1234, and an array of 5 numbers becomes a zeroed one of 6. The
    /// declared type is needed only for null, which carries no type itself. Enums, collections and
    /// other objects fall through to null.
    /// </summary>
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

    /// <summary>
    /// Generic definitions are left out because their static fields have no value to read until the
    /// type arguments are given.
    /// </summary>
    private static bool IsOwnType(Type t) =>
        !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() is null && !t.Name.StartsWith('<');

    /// <summary>
    /// Constants are skipped since they cannot change. Init-only fields stay in, because the object
    /// they refer to can still be altered.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFields(Type t) =>
        t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(f => !f.IsLiteral);

    // Compares a value of this run with the one a fresh load of the game holds, by content.
    private sealed class Comparison(List<string> differences)
    {
        /// <summary>
        /// Holds the pairs already visited, which ends the walk on objects that refer back to each
        /// other.
        /// </summary>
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
            // The names are compared because a type from the second load is never the same Type
            // object, even when its code is identical.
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
                // Equals is added only for primitives, whose types both loads share. An enum of
                // the game has a different type in each load, so its Equals would be false even
                // for the same member, and its text has to decide.
                if (a != b || (type.IsPrimitive && !now.Equals(fresh)))
                {
                    differences.Add($"{path}: {a} where a fresh process has {b}");
                }

                return;
            }

            // Value types are not recorded, since each read by reflection puts them in a new box
            // that reference comparison would never recognise.
            if (depth > 12 || (!type.IsValueType && !_seen.Add((now, fresh))))
            {
                return;
            }

            // Collections are compared item by item in enumeration order, not by internal fields,
            // so spare capacity does not count as a difference. Strings are enumerable too, but
            // were settled above.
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
            // A library struct made only of value fields, such as a Vector2, has one type for both
            // loads and can use its own Equals. The game's own structs differ in type between
            // loads, so they go field by field.
            if (type.IsValueType && !IsOwn(type) && fields.All(f => f.FieldType.IsValueType))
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
                // A FieldInfo reads only objects of its own load, so the counterpart must come
                // from the fresh type. The declaring type is matched as well, because a base and a
                // derived class may each have a private field of the same name.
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

            // What the base library keeps inside an object is its own to keep.
            for (Type? t = type; t is not null && IsOwn(t); t = t.BaseType)
            {
                all.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }

            return [.. all];
        }
    }

    /// <summary>
    /// Compares assembly names, so that types from the second load are recognised as well.
    /// </summary>
    private static bool IsOwn(Type type) => Own.Any(a => a.GetName().Name == type.Assembly.GetName().Name);

    /// <summary>
    /// Compares pairs by identity. The tuple's default equality would call Equals on the objects
    /// and could take two distinct ones with equal content for a pair already visited.
    /// </summary>
    private sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((object, object) obj) => HashCode.Combine(RuntimeHelpers.GetHashCode(obj.Item1), RuntimeHelpers.GetHashCode(obj.Item2));
    }
}
