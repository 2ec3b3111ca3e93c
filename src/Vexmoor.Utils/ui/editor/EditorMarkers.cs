using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Attributes
{
    // Markers the engine's editor reads to draw or fill a field or type in a special way. The game carries only their
    // data: there is no editor here, so nothing reads them at run time.

    /// <summary>Offers a resource picker for the field.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ResSelectorAttribute : Attribute;

    /// <summary>Fills a component field from the scene object held by the field named <see cref="FieldName"/>.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ComponentOfAttribute(string fieldName) : Attribute
    {
        public string FieldName { get; } = fieldName;
    }

    /// <summary>Fills a component field from the children of the scene object held by the field named <see cref="FieldName"/>.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ChildComponentOfAttribute(string fieldName) : Attribute
    {
        public string FieldName { get; } = fieldName;
    }

    /// <summary>Fills a component field from the component's own object.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class SelfAttribute : Attribute;

    /// <summary>Fills a component field from the component's own object or a child of it.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class SelfOrChildAttribute : Attribute;

    /// <summary>Draws a nested configuration inline, without a foldout, and with or without its name.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class NoFoldoutAttribute(bool displayName) : Attribute
    {
        public bool DisplayName { get; } = displayName;
    }

    /// <summary>Shows the field without letting it be edited.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ReadOnlyAttribute : Attribute;

    /// <summary>An interface-typed field whose implementation is picked from the implementing types (less <see cref="IgnoreTypes"/>).</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class SelectImplementationAttribute(bool displayLabel = true, bool forceExpanded = false, Type[]? ignoreTypes = null) : Attribute
    {
        public bool DisplayLabel { get; } = displayLabel;
        public bool ForceExpanded { get; } = forceExpanded;
        public IReadOnlyList<Type> IgnoreTypes { get; } = ignoreTypes ?? [];
    }

    /// <summary>The name the implementation picker shows for the marked type.</summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
    public sealed class SelectImplementationCustomDisplayNameAttribute(string customDisplayName) : Attribute
    {
        public string CustomDisplayName { get; } = customDisplayName;
    }

    /// <summary>The implementation the picker chooses for a new value.</summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
    public sealed class SelectImplementationDefaultTypeAttribute : Attribute;

    /// <summary>The help text the implementation picker shows for the marked type.</summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
    public sealed class SelectImplementationTooltipAttribute(string tooltip) : Attribute
    {
        public string Tooltip { get; } = tooltip;
    }

    /// <summary>A text cut from the type names the implementation picker shows for the marked interface's implementations.</summary>
    [AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class)]
    public sealed class SelectImplementationTrimDisplayNameAttribute(string trimDisplayNameValue) : Attribute
    {
        public string TrimDisplayNameValue { get; } = trimDisplayNameValue;
    }

    /// <summary>An operation whose behaviour may still change.</summary>
    [AttributeUsage(AttributeTargets.Method | AttributeTargets.Class | AttributeTargets.Property)]
    public sealed class ExperimentalAttribute(string description = "") : Attribute
    {
        public string Description { get; set; } = description;
    }

    /// <summary>A sample of the component markers.</summary>
    public sealed class ComponentOfTest : SceneComponent
    {
        public SceneObject? SceneObjectField;

        [ComponentOf(nameof(SceneObjectField))]
        public Image? Image;

        [ChildComponentOf(nameof(SceneObjectField))]
        public Image? ChildImage;
    }
}

namespace Vexmoor.Utils.EditorAssets
{
    /// <summary>Sprites the editor packs into <see cref="GeneratedTexture"/>; the packing is editor work.</summary>
    public sealed class SpriteAtlasTexturePacker
    {
        public List<Sprite> Sprites = new();
        public Sprite? GeneratedTexture;
    }

    /// <summary>A rich-text sprite asset the editor updates; the updating is editor work.</summary>
    public sealed class SpriteAssetUpdater
    {
        public string? SpriteAsset;
    }
}
