/*
 * Defines attributes that carry editing hints on fields and properties, as plain data with no
 * behaviour. Those that take arguments copy them from the primary constructor into get-only
 * properties, to be read back through reflection; the rest say all they have to by being present.
 */
namespace Korvane.UI
{
    // Markers for the authoring tool's inspector; they change nothing at run time.

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class ReadOnlyAttribute : Attribute;

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class SceneAttribute : Attribute;

    /// <summary>
    /// AllowMultiple lets one member carry several of these; without it a second use on the same
    /// member would not compile.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
    public sealed class SeparatorAttribute : Attribute;

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
    public sealed class SpacerAttribute : Attribute;

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
    public sealed class MediumSpacerAttribute : Attribute
    {
        /// <summary>
        /// The same 20 for each use, since the attribute takes no argument.
        /// </summary>
        public const int SIZE = 20;
    }

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class SubHeaderAttribute(string header) : Attribute
    {
        public string header { get; } = header;
    }

    /// <summary>
    /// Both arguments are strings, so swapping them still compiles: ("a", "b") gives subHeader "a"
    /// and header "b".
    /// </summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class LargeHeaderAttribute(string subHeader, string header) : Attribute
    {
        public string subHeader { get; } = subHeader;
        public string header { get; } = header;
    }

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class CustomLabelAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class CustomLabelAndValueAttribute(string name, string separator) : Attribute
    {
        public string Name { get; } = name;
        public string Separator { get; } = separator;
    }

    /// <summary>
    /// Unlike the other attributes here, it may also be placed on a class.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
    public sealed class ExplanationTextAttribute(string text) : Attribute
    {
        public string Text { get; } = text;
    }

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class WarningMessageAttribute(string message) : Attribute
    {
        public string message { get; } = message;
    }
}

namespace Colorful
{
    /// <summary>The smallest value the inspector lets an author type.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class MinAttribute(float min) : Attribute
    {
        public float Min { get; } = min;
    }
}
