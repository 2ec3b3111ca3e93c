/*
 * Wires DeclarationReader, FamilyBuilder and the emitters into one pipeline. Type declarations are
 * read one by one, collected and combined with the assembly's context list, from which
 * FamilyBuilder.Build makes a single result. That result is then split into three outputs:
 * diagnostics, one model per context, and the shared model. Without a context list the result is
 * null and each output falls back to nothing.
 */
using System.Linq;
using Microsoft.CodeAnalysis;
using Varnix.Generator.Emit;
using Varnix.Generator.Model;

namespace Varnix.Generator
{
    /// <summary>
    /// Generates the typed class family of every context from its component declarations. Each
    /// context is its own pipeline output, so a change to one context's components leaves the
    /// generated files of the others untouched.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class ContextFamilyGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            // This step reruns for each new compilation, but later steps rerun only when its
            // result compares unequal to the previous one.
            var declaration = context.CompilationProvider
                .Select((compilation, token) => DeclarationReader.ReadContextFamilies(compilation, token));

            var types = context.SyntaxProvider
                .CreateSyntaxProvider(DeclarationReader.IsCandidate, DeclarationReader.ReadType)
                .Where(type => type != null)
                .Select((type, _) => type!)
                .Collect();

            // All types meet in one Build call, so this step reruns when any declaration changes;
            // the caching per context starts only after it.
            var families = types.Combine(declaration)
                .Select((input, _) => input.Right == null ? null : FamilyBuilder.Build(input.Left, input.Right));

            // Diagnostics have an output of their own, so they are reported even when no context
            // model comes out, and a change in them alone re-emits no source.
            context.RegisterSourceOutput(
                families.Select((result, _) => result?.Diagnostics ?? EquatableArray<DiagnosticInfo>.Empty),
                (production, diagnostics) => Diagnostics.Report(production, diagnostics));

            // SelectMany makes each context a separate input, cached by its own model. The
            // explicit empty array matters, because a default ImmutableArray cannot be enumerated.
            context.RegisterSourceOutput(
                families.SelectMany((result, _) => result?.Contexts.Items ?? System.Collections.Immutable.ImmutableArray<ContextModel>.Empty),
                (production, model) => EmitContext(production, model));

            context.RegisterSourceOutput(
                families.Select((result, _) => result?.Shared),
                (production, shared) =>
                {
                    if (shared != null)
                    {
                        EmitShared(production, shared);
                    }
                });
        }

        private static void EmitContext(SourceProductionContext production, ContextModel context)
        {
            // AddSource rejects a repeated hint name, so the context's name keeps apart the files
            // of a component that belongs to several contexts.
            var prefix = context.Name + ".";
            production.AddSource(prefix + "Attribute.g.cs", FamilyEmitter.Attribute(context));
            production.AddSource(prefix + "ComponentsLookup.g.cs", FamilyEmitter.Lookup(context));
            production.AddSource(prefix + "EntityAndContext.g.cs", FamilyEmitter.EntityAndContext(context));
            production.AddSource(prefix + "Matcher.g.cs", FamilyEmitter.Matcher(context));
            production.AddSource(prefix + "EventSystems.g.cs", FamilyEmitter.EventSystems(context));
            production.AddSource(prefix + "CleanupSystems.g.cs", FamilyEmitter.CleanupSystems(context));
            // Built once per context and passed to each component file of the loop.
            var index = new ContextIndex(context);
            foreach (var component in context.Components)
            {
                // Lets an outdated run stop between two components.
                production.CancellationToken.ThrowIfCancellationRequested();
                production.AddSource(prefix + "Components." + component.Name + ".g.cs", ComponentFileEmitter.Write(context, component, index));
                foreach (var persisted in component.Persisted)
                {
                    // One [Persisted] keeps the component's name; several (fields of records) are told apart by their systems' stems.
                    var name = component.Persisted.Count == 1 ? component.Name : component.Name + "." + persisted.Stem;
                    production.AddSource(prefix + "Persisted." + name + ".g.cs", Persistence.PersistedEmitter.Write(context, component, persisted));
                }
            }
        }

        private static void EmitShared(SourceProductionContext production, SharedModel shared)
        {
            foreach (var wrapper in shared.Wrappers)
            {
                production.AddSource("Shared." + wrapper.ClassName + ".g.cs", SharedEmitter.Wrapper(wrapper, shared.Namespace));
            }
            foreach (var entityInterface in shared.Interfaces)
            {
                production.AddSource("Shared." + entityInterface.Name + ".g.cs", SharedEmitter.Interface(entityInterface, shared.Namespace));
            }
            // Written whenever there is a shared model, even with no wrappers or interfaces.
            production.AddSource("Contexts.EntityIndices.g.cs", SharedEmitter.EntityIndices(shared));
        }
    }
}
