/*
 * Builds a weighted graph of which top-level type of an assembly uses which other, from the
 * metadata tables and instruction bytes in the assembly's file. The constructor does all the work
 * in two passes: the first maps each defined type to its outermost one, and the second has Read
 * walk each definition and count what it names. Named turns metadata handles into type names, and
 * Signatures does the same for encoded signatures and attribute arguments, so every source reaches
 * Read's local Note as plain strings. Note drops the names that the first pass did not map. Types
 * and References are complete when the constructor returns.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Railvault.Tests.Support;

/// <summary>
/// Every place where one of an assembly's own types names another, read from its metadata: base types, interfaces, generic
/// constraints, attributes (their constructors and the types that their arguments give), the signatures of fields, methods, properties
/// and events, the locals and caught exceptions of method bodies, and the tokens that the bodies' instructions carry (the types, methods
/// and fields they use, and the instantiations of generic methods). A type stands for its outermost declaring type, so a lambda's
/// closure or an iterator counts as the type whose code it is.
/// </summary>
public sealed class GameReferences
{
    /// <summary>One type naming another, as many times as it does.</summary>
    public readonly record struct Reference(string From, string To, int Count);

    /// <summary>
    /// The loaded assembly, kept beside its metadata because GetUnderlyingEnumType looks
    /// enumerations up through reflection.
    /// </summary>
    private readonly Assembly assembly;
    /// <summary>
    /// Points into the image that the constructor disposes, so the helpers that use it must not run
    /// after the constructor has returned.
    /// </summary>
    private readonly MetadataReader reader;
    /// <summary>
    /// Keyed by the naming type and then the named one, both as full names of outermost types.
    /// </summary>
    private readonly Dictionary<(string, string), int> counts = [];
    /// <summary>
    /// Leads from each defined type's name, in the spelling of NestedName, to its outermost type's
    /// full name: "N.A+B" gives "N.A", and "N.A" gives itself.
    /// </summary>
    private readonly Dictionary<string, string> byFullName = [];
    private readonly Signatures signatures;

    /// <summary>Every top-level type that the assembly defines, by its full name, with its namespace.</summary>
    public IReadOnlyDictionary<string, string> Types { get; }

    /// <summary>Each pair of distinct top-level types of which the first names the second, with how often.</summary>
    public IReadOnlyList<Reference> References { get; }

    /// <summary>
    /// The assembly must have been loaded from a file, since its metadata is read anew from its
    /// Location.
    /// </summary>
    public GameReferences(Assembly assembly)
    {
        this.assembly = assembly;
        using var stream = File.OpenRead(assembly.Location);
        using var image = new PEReader(stream);
        reader = image.GetMetadataReader();
        signatures = new Signatures(this);

        // This pass has to finish before any Read, because a type may name one that is defined
        // later in the table, and Note ignores names that it can't look up.
        var types = new Dictionary<string, string>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var outer = Outermost(handle);
            // Nested types lead to the same outermost type again, so this assigns by index, where
            // Add would throw on the second.
            types[FullName(outer)] = reader.GetString(reader.GetTypeDefinition(outer).Namespace);
            byFullName[NestedName(handle)] = FullName(outer);
        }
        Types = types;

        foreach (var handle in reader.TypeDefinitions)
            Read(image, handle);

        References = [.. counts.Select(pair => new Reference(pair.Key.Item1, pair.Key.Item2, pair.Value))];
    }

    /// <summary>
    /// Counts what one type definition names. Nested types have definitions of their own, so each
    /// gets its own call, with its findings credited to the outermost type.
    /// </summary>
    private void Read(PEReader image, TypeDefinitionHandle handle)
    {
        var from = FullName(Outermost(handle));
        var type = reader.GetTypeDefinition(handle);
        // Enumerates at once, which the lazy sequences of Constraints and Attributes need while
        // the image is open. Names from other assemblies find no entry, and a type's mentions of
        // itself or of its own nested types are left out.
        void Note(IEnumerable<string> named)
        {
            foreach (var name in named)
                if (byFullName.GetValueOrDefault(name) is { } to && to != from)
                    counts[(from, to)] = counts.GetValueOrDefault((from, to)) + 1;
        }

        Note(Named(type.BaseType));
        foreach (var implementation in type.GetInterfaceImplementations())
            Note(Named(reader.GetInterfaceImplementation(implementation).Interface));
        Note(Constraints(type.GetGenericParameters()));
        Note(Attributes(type.GetCustomAttributes()));

        foreach (var fieldHandle in type.GetFields())
        {
            var field = reader.GetFieldDefinition(fieldHandle);
            Note(field.DecodeSignature(signatures, null));
            Note(Attributes(field.GetCustomAttributes()));
        }
        // Accessors are methods too and count again below. An automatic property of type B with
        // get and set in A thus adds four to (A, B): its field, the property, the getter's return
        // type and the setter's parameter.
        foreach (var propertyHandle in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(propertyHandle);
            Note(Flatten(property.DecodeSignature(signatures, null)));
            Note(Attributes(property.GetCustomAttributes()));
        }
        foreach (var eventHandle in type.GetEvents())
            Note(Named(reader.GetEventDefinition(eventHandle).Type));
        foreach (var methodHandle in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(methodHandle);
            Note(Flatten(method.DecodeSignature(signatures, null)));
            Note(Attributes(method.GetCustomAttributes()));
            Note(Constraints(method.GetGenericParameters()));
            foreach (var parameter in method.GetParameters())
                Note(Attributes(reader.GetParameter(parameter).GetCustomAttributes()));
            // An address of zero means that there is no body to read, as with abstract and extern
            // methods.
            if (method.RelativeVirtualAddress != 0)
                Note(Body(image.GetMethodBody(method.RelativeVirtualAddress)));
        }
    }

    private IEnumerable<string> Body(MethodBodyBlock body)
    {
        var named = new List<string>();
        if (!body.LocalSignature.IsNil)
            foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(signatures, null))
                named.AddRange(local);
        // Only typed catch clauses carry a catch type; finally, fault and filter regions have a
        // nil handle.
        foreach (var region in body.ExceptionRegions)
            if (!region.CatchType.IsNil)
                named.AddRange(Named(region.CatchType));

        // Instructions have no separators, so each operand must be stepped over by its exact size.
        // One byte too few or too many, and operand bytes would be taken for instruction codes.
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            // 0xFE announces a two-byte code: the bytes FE 01 (ceq) become 0xFE01, which is how
            // Operands keys it.
            if (code == 0xFE)
                code = 0xFE00 | il.ReadByte();
            switch (Operands[code])
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A count comes first and then that many four-byte targets. With three targets
                    // the operand takes 16 bytes: four that ReadInt32 has passed already and
                    // twelve skipped here.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    // The token's top byte says which metadata table it points into, and Named
                    // chooses by that. ReadInt32 has already moved past the operand.
                    named.AddRange(Named(MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                default:
                    // What is left takes four bytes: long branches, int and float constants,
                    // string tokens and the signature token of calli, which is passed over unread.
                    il.Offset += 4;
                    break;
            }
        }
        return named;
    }

    /// <summary>
    /// The types that a handle names, own types by their full names (nested ones after a plus), and another assembly's types by their
    /// assembly-qualified names, which no reference counts.
    /// </summary>
    private IEnumerable<string> Named(EntityHandle handle) =>
        handle.IsNil
            ? []
            : handle.Kind switch
            {
                HandleKind.TypeDefinition => [NestedName((TypeDefinitionHandle)handle)],
                HandleKind.TypeReference => [ForeignName((TypeReferenceHandle)handle)],
                HandleKind.TypeSpecification => reader
                    .GetTypeSpecification((TypeSpecificationHandle)handle)
                    .DecodeSignature(signatures, null),
                HandleKind.FieldDefinition => [NestedName(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())],
                HandleKind.MethodDefinition => [NestedName(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())],
                HandleKind.MemberReference => Named(reader.GetMemberReference((MemberReferenceHandle)handle).Parent),
                HandleKind.MethodSpecification => GenericMethodUse((MethodSpecificationHandle)handle),
                _ => [],
            };

    /// <summary>
    /// Joins the type that declares the method with its type arguments: a call of
    /// Store.Get&lt;Order&gt;() gives both Store and Order.
    /// </summary>
    private IEnumerable<string> GenericMethodUse(MethodSpecificationHandle handle)
    {
        var instantiation = reader.GetMethodSpecification(handle);
        return Named(instantiation.Method).Concat(instantiation.DecodeSignature(signatures, null).SelectMany(type => type));
    }

    private IEnumerable<string> Constraints(GenericParameterHandleCollection parameters) =>
        parameters.SelectMany(parameter =>
            reader
                .GetGenericParameter(parameter)
                .GetConstraints()
                .SelectMany(constraint => Named(reader.GetGenericParameterConstraint(constraint).Type))
        );

    private IEnumerable<string> Attributes(CustomAttributeHandleCollection attributes) =>
        attributes.SelectMany(handle =>
        {
            var attribute = reader.GetCustomAttribute(handle);
            // The values are stored without their types, so the decoder asks the provider about
            // enumerations and System.Type to know how many bytes to read.
            var value = attribute.DecodeValue(signatures);
            // Positional and named arguments alike may hold types; Given lets numbers, strings and
            // other plain values fall away.
            var given = value
                .FixedArguments.Select(argument => argument.Value)
                .Concat(value.NamedArguments.Select(argument => argument.Value))
                .SelectMany(Given);
            return Named(attribute.Constructor).Concat(given);
        });

    /// <summary>The types that an attribute's argument gives with <c>typeof</c>, also inside an array.</summary>
    private static IEnumerable<string> Given(object? argument) =>
        argument switch
        {
            ImmutableArray<string> type => type,
            ImmutableArray<CustomAttributeTypedArgument<ImmutableArray<string>>> array => array.SelectMany(item => Given(item.Value)),
            _ => [],
        };

    private static IEnumerable<string> Flatten(MethodSignature<ImmutableArray<string>> signature) =>
        signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(type => type));

    /// <summary>Another assembly's type by its assembly-qualified name, as "System.Text.Json.JsonCommentHandling, System.Text.Json".</summary>
    private string ForeignName(TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        var (space, name, scope) = (reader.GetString(type.Namespace), reader.GetString(type.Name), type.ResolutionScope);
        // A nested type's scope is its enclosing type, whose name already ends in the assembly.
        // Splitting at the first comma puts the nested name before it:
        // "System.Collections.Generic.List`1, System.Collections" becomes
        // "System.Collections.Generic.List`1+Enumerator, System.Collections".
        if (scope.Kind == HandleKind.TypeReference && ForeignName((TypeReferenceHandle)scope).Split(", ", 2) is [var outer, var assembly])
            return $"{outer}+{name}, {assembly}";
        var full = space == "" ? name : $"{space}.{name}";
        return scope.Kind == HandleKind.AssemblyReference
            ? $"{full}, {reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)}"
            : full;
    }

    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        // Climbs one level at a time, since a closure can sit inside a type that is itself nested;
        // a top-level type has a nil declaring type and ends the loop.
        while (reader.GetTypeDefinition(handle).GetDeclaringType() is { IsNil: false } outer)
            handle = outer;
        return handle;
    }

    /// <summary>
    /// Meant for top-level types: metadata gives nested ones no namespace, so theirs would come out
    /// as the bare name.
    /// </summary>
    private string FullName(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var space = reader.GetString(type.Namespace);
        return space == "" ? reader.GetString(type.Name) : $"{space}.{reader.GetString(type.Name)}";
    }

    /// <summary>A type's name as serialized into an attribute's blob, nested types after a plus.</summary>
    private string NestedName(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        return type.GetDeclaringType() is { IsNil: false } outer ? $"{NestedName(outer)}+{reader.GetString(type.Name)}" : FullName(handle);
    }

    /// <summary>The kind of operand that each instruction carries, by its code (two bytes for the codes after 0xFE).</summary>
    internal static readonly Dictionary<int, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value & 0xFFFF, code => code.OperandType);

    /// <summary>Decodes a signature into the assembly's own types that it names, in any position.</summary>
    private sealed class Signatures(GameReferences owner)
        : ISignatureTypeProvider<ImmutableArray<string>, object?>,
            ICustomAttributeTypeProvider<ImmutableArray<string>>
    {
        public ImmutableArray<string> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            [owner.NestedName(handle)];

        public ImmutableArray<string> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            [owner.ForeignName(handle)];

        public ImmutableArray<string> GetTypeFromSpecification(
            MetadataReader reader,
            object? context,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        /// <summary>
        /// Arguments arrive already decoded, so nesting flattens by itself: a List&lt;Order[]&gt;
        /// gives the list's name and then Order's.
        /// </summary>
        public ImmutableArray<string> GetGenericInstantiation(
            ImmutableArray<string> generic,
            ImmutableArray<ImmutableArray<string>> arguments
        ) => [.. generic, .. arguments.SelectMany(argument => argument)];

        /// <summary>
        /// Arrays, references, pointers and pinned locals add no name of their own, so Order[] and
        /// ref Order both count as Order.
        /// </summary>
        public ImmutableArray<string> GetArrayType(ImmutableArray<string> element, ArrayShape shape) => element;

        public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> element) => element;

        public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> element) => element;

        public ImmutableArray<string> GetPointerType(ImmutableArray<string> element) => element;

        public ImmutableArray<string> GetPinnedType(ImmutableArray<string> element) => element;

        /// <summary>
        /// Drops the modifier, so marker types such as the one on init-only setters are not
        /// counted.
        /// </summary>
        public ImmutableArray<string> GetModifiedType(
            ImmutableArray<string> modifier,
            ImmutableArray<string> unmodified,
            bool isRequired
        ) => unmodified;

        public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) => [.. Flatten(signature)];

        /// <summary>
        /// A type parameter names no type here; what it is constrained to is read by Constraints,
        /// and its arguments where it is instantiated. That is why a null context is enough for
        /// decoding.
        /// </summary>
        public ImmutableArray<string> GetGenericMethodParameter(object? context, int index) => [];

        public ImmutableArray<string> GetGenericTypeParameter(object? context, int index) => [];

        public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

        /// <summary>
        /// Must keep a spelling that IsSystemType accepts, which is the form that ForeignName
        /// gives.
        /// </summary>
        public ImmutableArray<string> GetSystemType() => ["System.Type, System.Runtime"];

        /// <summary>
        /// The comma in the prefix keeps out longer names such as System.TypeCode.
        /// </summary>
        public bool IsSystemType(ImmutableArray<string> type) =>
            type is [var name] && name.StartsWith("System.Type,", StringComparison.Ordinal);

        /// <summary>The own types in a serialized name such as "Railvault.Online.Reply`1[[Railvault.Events.WallRankData, …]]".</summary>
        public ImmutableArray<string> GetTypeFromSerializedName(string name) =>
            [
                .. System
                    .Text.RegularExpressions.Regex.Matches(name, @"[\w.`+]+")
                    .Select(match => match.Value)
                    .Where(owner.byFullName.ContainsKey),
                name,
            ];

        /// <summary>An enumeration's underlying type, as the runtime knows it.</summary>
        public PrimitiveTypeCode GetUnderlyingEnumType(ImmutableArray<string> type)
        {
            // Own types are found in the loaded assembly by their plus-separated names, others by
            // Type.GetType with the assembly-qualified name. A guess at an unknown enumeration's
            // size could misread the rest of the attribute, so a failed search throws.
            var found =
                type.Select(name => owner.assembly.GetType(name) ?? Type.GetType(name))
                    .FirstOrDefault(candidate => candidate is { IsEnum: true })
                ?? throw new InvalidOperationException($"No enumeration is known by {string.Join(" or ", type)}.");
            // Int32, the usual underlying type, is covered by the last arm.
            return Type.GetTypeCode(found.GetEnumUnderlyingType()) switch
            {
                TypeCode.Byte => PrimitiveTypeCode.Byte,
                TypeCode.SByte => PrimitiveTypeCode.SByte,
                TypeCode.Int16 => PrimitiveTypeCode.Int16,
                TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
                TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
                TypeCode.Int64 => PrimitiveTypeCode.Int64,
                TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
                _ => PrimitiveTypeCode.Int32,
            };
        }
    }
}
