/*
 * Walks the metadata and method bodies of one assembly and reduces what it meets to links between
 * outermost type names. Read opens the file and runs ReadAll, which takes the type definitions one
 * at a time. The Read methods pass handles to Add and signatures to the Collector, and both put
 * type definitions into the shared set found. After each definition ReadAll turns that set into
 * links. Only NamespaceOf and Links are of use to a caller, as the file is closed when Read
 * returns.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Emberdelve.Game.Tests.Floors;

/// <summary>
/// Every reference between the game's own types, read from its compiled assembly: base types, interfaces,
/// constraints, attributes, the signatures of fields, methods, properties and events, locals, and every token in a
/// method body. A nested or compiler-made type counts as the outermost type that holds it.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>
    /// Gives the operand kind of each opcode, so that ReadCode knows how many bytes follow it.
    /// Value is a signed short, and two-byte codes are negative in it; the cast to ushort turns
    /// -511 back into 0xFE01, the form that ReadCode builds.
    /// </summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => (ushort)code.Value, code => code.OperandType);

    private readonly PEReader pe;
    private readonly MetadataReader md;
    /// <summary>
    /// Holds the targets of the type definition being read, nested ones included. ReadAll empties
    /// it before each definition, or links would be credited to the wrong type.
    /// </summary>
    private readonly HashSet<TypeDefinitionHandle> found = [];
    private readonly Collector collector;

    /// <summary>The namespace of each of the game's outermost types, by name.</summary>
    public Dictionary<string, string> NamespaceOf { get; } = new(StringComparer.Ordinal);

    /// <summary>Each type's references to other types of the game, by name.</summary>
    public HashSet<(string From, string To)> Links { get; } = [];

    private TypeReferences(PEReader pe)
    {
        this.pe = pe;
        md = pe.GetMetadataReader();
        collector = new(this);
    }

    public static TypeReferences Read(string assemblyPath)
    {
        // Reader and stream must stay open until ReadAll is done, since method bodies are fetched
        // from them on demand.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var references = new TypeReferences(pe);
        references.ReadAll();
        return references;
    }

    private void ReadAll()
    {
        foreach (var handle in md.TypeDefinitions)
        {
            // The outermost type is found first because a nested type carries no namespace of its
            // own in the metadata.
            var outer = Outermost(handle);
            if (!IsGame(outer))
                continue;
            var from = NameOf(outer);
            NamespaceOf[from] = md.GetString(md.GetTypeDefinition(outer).Namespace);
            found.Clear();
            ReadType(md.GetTypeDefinition(handle));
            // Targets are lifted to their outermost types too, so a lambda's closure class that
            // uses its own holder gives no link.
            foreach (var target in found.Select(Outermost).Where(IsGame))
                if (target != outer)
                    Links.Add((from, NameOf(target)));
        }
    }

    private void ReadType(TypeDefinition type)
    {
        // An interface has no base type; Add ignores the nil handle.
        Add(type.BaseType);
        foreach (var handle in type.GetInterfaceImplementations())
            Add(md.GetInterfaceImplementation(handle).Interface);
        ReadGenericParameters(type.GetGenericParameters());
        ReadAttributes(type.GetCustomAttributes());
        foreach (var handle in type.GetFields())
        {
            var field = md.GetFieldDefinition(handle);
            // The decoded value is dropped. Decoding is done for its side effect: the collector
            // notes the types that it passes.
            field.DecodeSignature(collector, null);
            ReadAttributes(field.GetCustomAttributes());
        }
        foreach (var handle in type.GetProperties())
        {
            var property = md.GetPropertyDefinition(handle);
            property.DecodeSignature(collector, null);
            ReadAttributes(property.GetCustomAttributes());
        }
        foreach (var handle in type.GetEvents())
            Add(md.GetEventDefinition(handle).Type);
        // An explicit implementation names the interface method that it stands for, which leads to
        // the interface.
        foreach (var handle in type.GetMethodImplementations())
            Add(md.GetMethodImplementation(handle).MethodDeclaration);
        foreach (var handle in type.GetMethods())
            ReadMethod(md.GetMethodDefinition(handle));
    }

    private void ReadMethod(MethodDefinition method)
    {
        method.DecodeSignature(collector, null);
        ReadGenericParameters(method.GetGenericParameters());
        ReadAttributes(method.GetCustomAttributes());
        foreach (var handle in method.GetParameters())
            ReadAttributes(md.GetParameter(handle).GetCustomAttributes());
        // Abstract and extern methods have no body to read, and their address is 0.
        if (method.RelativeVirtualAddress == 0)
            return;
        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
            md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
        // Only typed catch regions have a catch type; for a finally the handle is nil.
        foreach (var region in body.ExceptionRegions)
            Add(region.CatchType);
        ReadCode(body.GetILReader());
    }

    private void ReadCode(BlobReader il)
    {
        // Instructions carry no length, so each operand must be consumed exactly. One byte too
        // many or too few and the rest of the body would be read as the wrong opcodes.
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            // 0xFE opens a two-byte opcode: the bytes FE 01 become the key 0xFE01.
            if (code == 0xFE)
                code = 0xFE00 | il.ReadByte();
            switch (Operands[(ushort)code])
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.ReadByte();
                    break;
                case OperandType.InlineVar:
                    il.ReadInt16();
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.ReadInt64();
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte offsets, so three
                    // targets take 16 bytes in all.
                    var targets = il.ReadInt32();
                    for (var i = 0; i < targets; i++)
                        il.ReadInt32();
                    break;
                // These operands are metadata tokens, the part of the code that can name a type.
                // InlineSig is the signature of an indirect call.
                case OperandType.InlineField
                or OperandType.InlineMethod
                or OperandType.InlineTok
                or OperandType.InlineType
                or OperandType.InlineSig:
                    Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                // The remaining kinds take four bytes: long branches, int and float constants, and
                // string tokens, which point to text and not to a type.
                default:
                    il.ReadInt32();
                    break;
            }
        }
    }

    private void ReadGenericParameters(GenericParameterHandleCollection parameters)
    {
        foreach (var handle in parameters)
        foreach (var constraint in md.GetGenericParameter(handle).GetConstraints())
            Add(md.GetGenericParameterConstraint(constraint).Type);
    }

    private void ReadAttributes(CustomAttributeHandleCollection attributes)
    {
        // An attribute is stored by its constructor, and Add gets from there to the attribute's
        // type.
        foreach (var handle in attributes)
            Add(md.GetCustomAttribute(handle).Constructor);
    }

    /// <summary>
    /// Follows a handle down to the type definitions behind it, calling itself where one handle
    /// leads to another. Kinds without a case add nothing, among them references to types of other
    /// assemblies.
    /// </summary>
    private void Add(EntityHandle handle)
    {
        if (handle.IsNil)
            return;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                found.Add((TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(collector, null);
                break;
            case HandleKind.MethodDefinition:
                found.Add(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                found.Add(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                // A member of a constructed generic type arrives here even if the game defines
                // that type. For Pool<Card>.Get the parent gives both Pool and Card. The signature
                // is decoded by its kind, because a field's and a method's have different layouts.
                var member = md.GetMemberReference((MemberReferenceHandle)handle);
                Add(member.Parent);
                if (member.GetKind() == MemberReferenceKind.Method)
                    member.DecodeMethodSignature(collector, null);
                else
                    member.DecodeFieldSignature(collector, null);
                break;
            case HandleKind.MethodSpecification:
                // A call of a generic method names the method and its type arguments separately,
                // and both can lead to types of the game.
                var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                Add(instantiation.Method);
                instantiation.DecodeSignature(collector, null);
                break;
            case HandleKind.StandaloneSignature:
                var signature = md.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                if (signature.GetKind() == StandaloneSignatureKind.Method)
                    signature.DecodeMethodSignature(collector, null);
                else
                    signature.DecodeLocalSignature(collector, null);
                break;
        }
    }

    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        // Climbs one level of nesting at a time and stops at the type that nothing declares.
        for (var outer = handle; ; )
        {
            var declaring = md.GetTypeDefinition(outer).GetDeclaringType();
            if (declaring.IsNil)
                return outer;
            outer = declaring;
        }
    }

    private bool IsGame(TypeDefinitionHandle handle)
    {
        var ns = md.GetString(md.GetTypeDefinition(handle).Namespace);
        // The dot in the prefix keeps out namespaces that merely begin alike, such as
        // Emberdelve.GameTools.
        return ns == "Emberdelve.Game" || ns.StartsWith("Emberdelve.Game.", StringComparison.Ordinal);
    }

    private string NameOf(TypeDefinitionHandle handle)
    {
        var name = md.GetString(md.GetTypeDefinition(handle).Name);
        // The metadata name of a generic type ends in its arity. Pool`1 becomes Pool, so it shares
        // one entry with a plain Pool and fits the baseline's pattern.
        var arity = name.IndexOf('`');
        return arity < 0 ? name : name[..arity];
    }

    /// <summary>Notes each of the game's types that a signature names; the decoded types themselves are not needed.</summary>
    private sealed class Collector(TypeReferences owner) : ISignatureTypeProvider<bool, object?>
    {
        /// <summary>
        /// The returned bool only says whether the handle was new, and nothing reads it.
        /// </summary>
        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            owner.found.Add(handle);

        /// <summary>
        /// A specification inside a signature is decoded with this same collector, so the types
        /// within it are noted too.
        /// </summary>
        public bool GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// A type reference points outside the assembly's own definitions, so there is nothing to
        /// note.
        /// </summary>
        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => false;

        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;

        public bool GetSZArrayType(bool elementType) => false;

        public bool GetArrayType(bool elementType, ArrayShape shape) => false;

        public bool GetByReferenceType(bool elementType) => false;

        public bool GetPointerType(bool elementType) => false;

        public bool GetPinnedType(bool elementType) => false;

        /// <summary>
        /// The decoder has already passed the generic type and each argument through the methods
        /// above, so List&lt;Card&gt; has noted Card by now. The same holds for the array, pointer
        /// and by-reference forms.
        /// </summary>
        public bool GetGenericInstantiation(
            bool genericType,
            System.Collections.Immutable.ImmutableArray<bool> typeArguments
        ) => false;

        public bool GetGenericMethodParameter(object? genericContext, int index) => false;

        public bool GetGenericTypeParameter(object? genericContext, int index) => false;

        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => false;

        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;
    }
}
