/*
 * Passes all four callbacks through Note, which stores the entry before it calls React, so a
 * handler that destroys or moves things finds its event already logged.
 */
namespace Quendle.Engine.Tests;

// Writes down every contact callback its object receives, with the physics step it came in.
internal sealed class ContactLog : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter
{
    public List<Entry> Entries { get; } = [];

    public Action<string, Contact>? React { get; set; }

    public int Count(string kind) => Entries.Count(e => e.Kind == kind);

    public List<Entry> Of(string kind) => Entries.Where(e => e.Kind == kind).ToList();

    public void OnTriggerEnter(Contact other) => Note("enter", other);

    public void OnTriggerStay(Contact other) => Note("stay", other);

    public void OnTriggerExit(Contact other) => Note("exit", other);

    public void OnCollisionEnter(Contact other) => Note("collision", other);

    private void Note(string kind, Contact other)
    {
        // The name is taken now, so an entry can still be matched after its object is destroyed.
        Entries.Add(new Entry(kind, other.Name, other.OtherBody, World.Physics.StepCount));
        React?.Invoke(kind, other);
    }

    /// <summary>
    /// Entries compare by value, so tests can check two of them for equality directly.
    /// </summary>
    public readonly record struct Entry(string Kind, string Other, Rigidbody? OtherBody, int Step);
}
