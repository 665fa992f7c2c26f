/*
 * Checks how ComponentFactory.FindType resolves names, using component types declared below the
 * tests. A short or full name gives a concrete type, an unknown or abstract one gives null, and a
 * short name shared by two types throws. The twins sit in separate namespaces so that their short
 * names clash while their full names stay distinct.
 */
using Engine.Core;

namespace Engine.Tests.Core
{
    public class ComponentFactoryTests
    {
        [Theory]
        [InlineData("FactoryProbe", typeof(FactoryProbe))]
        [InlineData("Engine.Tests.Core.FactoryProbe", typeof(FactoryProbe))]
        [InlineData("Image", typeof(Engine.UI.Image))]
        [InlineData("NoSuchComponentAnywhere", null)]
        [InlineData("FactoryProbeBase", null)]
        public void Component_types_are_found_by_short_or_full_name_and_only_concrete_ones(string name, Type? expected)
        {
            Assert.Equal(expected, ComponentFactory.FindType(name));
            // A second look-up, now answered from what the first one gathered, agrees with it.
            Assert.Equal(expected, ComponentFactory.FindType(name));
        }

        [Fact]
        public void Two_components_of_one_short_name_are_an_error_that_names_both()
        {
            var e = Assert.Throws<InvalidOperationException>(() => ComponentFactory.FindType("FactoryTwin"));
            Assert.Contains("FactoryTwinsA.FactoryTwin", e.Message, StringComparison.Ordinal);
            Assert.Contains("FactoryTwinsB.FactoryTwin", e.Message, StringComparison.Ordinal);
            // The full name still resolves after the failed look-up, so the clash affects only the
            // short name.
            Assert.Equal(typeof(FactoryTwinsA.FactoryTwin), ComponentFactory.FindType("Engine.Tests.Core.FactoryTwinsA.FactoryTwin"));
        }
    }

    /// <summary>
    /// Being abstract, this type must not be found by name even though it derives from Component.
    /// </summary>
    public abstract class FactoryProbeBase : Component { }

    public sealed class FactoryProbe : FactoryProbeBase { }
}

namespace Engine.Tests.Core.FactoryTwinsA
{
    public sealed class FactoryTwin : Component { }
}

namespace Engine.Tests.Core.FactoryTwinsB
{
    public sealed class FactoryTwin : Component { }
}
