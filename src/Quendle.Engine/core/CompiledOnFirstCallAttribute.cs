namespace Quendle.Engine;

/// <summary>
/// Marks a type whose methods, and those of the types nested in it, code compiled ahead of time
/// must leave alone, to be compiled when first called: compiling them would load libraries that a
/// run may never need.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class CompiledOnFirstCallAttribute : Attribute
{
}
