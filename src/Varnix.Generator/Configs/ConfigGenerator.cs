using Microsoft.CodeAnalysis;

namespace Varnix.Generator.Configs
{
    /// <summary>
    /// Generates the implementing class of every configuration interface marked [ScriptableConfig] or
    /// [PrefabConfig]: the class is named after the interface ("IAppConfig" gives "ScriptableAppConfig"), and
    /// each [RemoteConfigValue] property is read by <c>Update()</c> under the area prefix, an underscore and the
    /// property name ("App_AdFreeSeconds"). Each interface is its own pipeline output, so editing one
    /// configuration regenerates only its class. Each class with a JSON reader is named in one table beside the
    /// program's JSON helpers.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class ConfigGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            var configs = context.SyntaxProvider
                .CreateSyntaxProvider(ConfigReader.IsCandidate, ConfigReader.Read)
                .Where(result => result != null)
                .Select((result, _) => result!);

            context.RegisterSourceOutput(configs, (production, result) =>
            {
                Diagnostics.Report(production, result.Diagnostics);
                if (result.Model != null)
                {
                    production.AddSource("Configs." + result.Model.ClassName + ".g.cs", ConfigEmitter.Write(result.Model));
                }
            });

            var readers = configs
                .Select((result, _) => result.Model is { JsonReader.Count: > 0 } model
                    ? "global::" + (model.Namespace.Length > 0 ? model.Namespace + "." : "") + model.ClassName
                    : null)
                .Where(name => name != null)
                .Collect();
            var helper = context.CompilationProvider.Select((compilation, _) => ConfigReader.JsonHelperOf(compilation));
            context.RegisterSourceOutput(readers.Combine(helper), (production, pair) =>
            {
                if (pair.Right is { } found)
                {
                    production.AddSource("Configs.JsonReaders.g.cs", ConfigEmitter.WriteReaders(found.Namespace, found.Name, pair.Left!));
                }
            });
        }
    }
}
