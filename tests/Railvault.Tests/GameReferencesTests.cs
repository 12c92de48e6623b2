/*
 * Checks that GameReferences finds a type however code mentions it. Each By… fixture below names
 * Named in one way, and the theory looks for a reference from that fixture to Named. Unnamed is
 * the counterexample, which must yield no reference at all.
 */
using Railvault.Tests.ReferenceFixtures;
using Railvault.Tests.Support;

namespace Railvault.Tests
{
    public class GameReferencesTests
    {
        /// <summary>
        /// Lazy, so that the theory's cases share a single reading of the assembly.
        /// </summary>
        private static readonly Lazy<GameReferences> Read = new(() => new GameReferences(typeof(Named).Assembly));

        [Theory]
        [InlineData(nameof(ByBase))]
        [InlineData(nameof(ByInterface))]
        [InlineData(nameof(ByField))]
        [InlineData(nameof(BySignature))]
        [InlineData(nameof(ByAttribute))]
        [InlineData(nameof(ByInstantiation))]
        [InlineData(nameof(ByGenericMethod))]
        [InlineData(nameof(ByStaticCall))]
        [InlineData(nameof(ByLambda))]
        [InlineData(nameof(ByCatch))]
        public void Every_way_of_naming_a_type_is_read(string type)
        {
            // Built from the namespace of Named, so the fixtures must stay beside it.
            var from = $"{typeof(Named).Namespace}.{type}";
            Assert.Contains(Read.Value.References, reference => reference.From == from && reference.To == typeof(Named).FullName);
            Assert.DoesNotContain(Read.Value.References, reference => reference.From == typeof(Unnamed).FullName);
        }
    }
}

namespace Railvault.Tests.ReferenceFixtures
{
    /// <summary>
    /// An exception, because ByCatch needs a type that can be caught.
    /// </summary>
    public class Named : Exception
    {
        public static int Count() => 0;

        /// <summary>A nested type counts as the type that holds it.</summary>
        public interface INamed;
    }

    public sealed class NamedAttribute(Type type) : Attribute
    {
        public Type Type => type;
    }

    public class ByBase : Named;

    /// <summary>
    /// Mentions only the nested interface, which must be reported as Named.
    /// </summary>
    public class ByInterface : Named.INamed;

    public class ByField
    {
        public Named? field;
    }

    public class BySignature
    {
        /// <summary>
        /// Named sits inside an array inside a generic argument, so both layers have to be
        /// unwrapped.
        /// </summary>
        public static void Take(List<Named[]> given) => given.Clear();
    }

    public class ByAttribute
    {
        /// <summary>
        /// Here Named appears only within the attribute's argument, as a type argument of
        /// Dictionary.
        /// </summary>
        [Named(typeof(Dictionary<int, Named>))]
        public static void Marked() { }
    }

    public class ByInstantiation
    {
        public static int Made() => new List<object>().Count + new HashSet<Named>().Count;
    }

    public class ByGenericMethod
    {
        public static int Empty() => Array.Empty<Named>().Length;
    }

    public class ByStaticCall
    {
        public static int Counted() => Named.Count() + 1;
    }

    public class ByLambda
    {
        /// <summary>
        /// Capturing seed moves the lambda's body into a nested closure class, whose references
        /// must count as ByLambda's.
        /// </summary>
        public static Func<object> Later(int seed) => () => seed > 0 ? new Named() : new object();
    }

    public class ByCatch
    {
        public static bool Caught(Action action)
        {
            try
            {
                action();
                return false;
            }
            catch (Named)
            {
                return true;
            }
        }
    }

    /// <summary>
    /// Uses a List as BySignature does, but of object.
    /// </summary>
    public class Unnamed
    {
        public static int Nothing(List<object> given) => given.Count;
    }
}
