using Dediviro.Logging;

namespace Dediviro.FilteredLoggerConfigurator;

public sealed class LoggerConfiguratorConfigNode : JsonConfigNode, ILoggerOutputConfig
{
    public BuildFilterSettings? releaseBuildFilterSettings = BuildFilterSettings.ForRelease();
    public BuildFilterSettings? devBuildFilterSettings = new();
    public CategoryGroup? predefinedCategories = new() { name = "Predefined Categories" };
    public List<CategoryConfig?>? customCategories = [];
    public List<CategoryGroup?>? groupedCategories = [];

    public BuildFilterSettings CurrentBuildFilterSettings =>
        (Application.IsDevelopmentBuild ? devBuildFilterSettings : releaseBuildFilterSettings) ?? BuildFilterSettings.ForRelease();

    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;
    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;
    public bool DisableBuiltInOutput => true;

    public IReadOnlyList<CategoryConfig> Categories =>
    [
        .. (predefinedCategories?.categories).Present(),
        .. customCategories.Present(),
        .. groupedCategories.Present().SelectMany(group => group.categories.Present()),
    ];
}

public sealed class BuildFilterSettings
{
    public string? outputType = typeof(EngineOutput).FullName;
    public Severity typeFilter = Logger.DefaultFilter;
    public bool autogenerateCategories = true;

    public Type? OutputProviderType => ReflectionUtility.FindOwnType(outputType, typeof(ILoggerOutput));

    internal static BuildFilterSettings ForRelease() => new() { typeFilter = Severity.Warning | Severity.Error };
}

public sealed class CategoryGroup
{
    public string? name;
    public List<CategoryConfig?>? categories = [];
}
