using System.Reflection;

/// <summary>A method as the runtime names it when it compiles one, such as
/// <c>System.Linq.Enumerable+ArraySelectIterator`2[int,System.__Canon]:ToArray()</c>: the owning type with its type
/// arguments, the method with its own, and the parameters' types, where <c>byref</c> and <c>ptr</c> stand for any
/// reference or pointer. <c>System.__Canon</c> stands for any class, and <see cref="object"/> takes its place: the
/// compiler compiles the code that all classes share.</summary>
internal sealed class MethodName(string text, IReadOnlyDictionary<string, Type> types)
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Type> Primitives = new(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool),
        ["byte"] = typeof(byte),
        ["ubyte"] = typeof(byte),
        ["sbyte"] = typeof(sbyte),
        ["char"] = typeof(char),
        ["short"] = typeof(short),
        ["ushort"] = typeof(ushort),
        ["int"] = typeof(int),
        ["uint"] = typeof(uint),
        ["long"] = typeof(long),
        ["ulong"] = typeof(ulong),
        ["nint"] = typeof(nint),
        ["nuint"] = typeof(nuint),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["System.__Canon"] = typeof(object),
    };

    private int at;

    /// <summary>The method, or null where a name is not one that these assemblies hold or that can be made: a type
    /// argument that the runtime prints by its underlying type, such as an enumeration's, fails its constraints.</summary>
    public MethodBase? Resolve()
    {
        try
        {
            var owner = ReadType();
            if (owner is null || !Take(':'))
                return null;
            var start = at;
            while (at < text.Length && text[at] != '(' && !(text[at] == '[' && at > start))
                at++;
            var name = text[start..at];
            var typeArguments = text[at] == '[' ? ReadArguments() : [];
            if (typeArguments.Any(argument => argument is null))
                return null;
            var parameters = Split(text[(at + 1)..text.LastIndexOf(')')]);
            MethodBase[] candidates = name switch
            {
                ".ctor" => owner.GetConstructors(Declared),
                ".cctor" => owner.TypeInitializer is { } initializer ? [initializer] : [],
                _ => owner.GetMethods(Declared).Where(method => method.Name == name).ToArray(),
            };
            var matching = candidates
                .Where(method =>
                    method.GetParameters().Length == parameters.Length
                    && (method.IsGenericMethodDefinition ? method.GetGenericArguments().Length : 0)
                        == typeArguments.Length
                )
                .Where(method =>
                    method.GetParameters().Select((p, i) => Fits(p.ParameterType, parameters[i])).All(f => f)
                )
                .ToList();
            if (matching.Count == 0)
                return null;
            if (typeArguments.Length == 0)
                return matching[0];
            var definition = (MethodInfo)matching[0];
            return definition.MakeGenericMethod(Shared(definition.GetGenericArguments(), typeArguments!));
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    private Type? ReadType()
    {
        var start = at;
        while (at < text.Length && "[],():".IndexOf(text[at]) < 0)
            at++;
        var name = text[start..at];
        var arguments = at + 1 < text.Length && text[at] == '[' && text[at + 1] != ']' ? ReadArguments() : [];
        var type = Primitives.GetValueOrDefault(name) ?? types.GetValueOrDefault(name);
        if (type is not null && arguments.Length > 0)
            type = arguments.Any(argument => argument is null)
                ? null
                : type.MakeGenericType(Shared(type.GetGenericArguments(), arguments!));
        while (at + 1 < text.Length && text[at] == '[' && text[at + 1] == ']')
        {
            at += 2;
            type = type?.MakeArrayType();
        }
        return type;
    }

    // A class argument that must derive from a class takes that class in place of object: the code is shared all the
    // same.
    private static Type[] Shared(Type[] parameters, Type[] arguments) =>
        [
            .. arguments.Select(
                (argument, i) =>
                    argument == typeof(object)
                    && parameters[i]
                        .GetGenericParameterConstraints()
                        .FirstOrDefault(constraint => constraint.IsClass && !constraint.ContainsGenericParameters)
                        is { } baseClass
                        ? baseClass
                        : argument
            ),
        ];

    private Type?[] ReadArguments()
    {
        at++;
        var arguments = new List<Type?>();
        do arguments.Add(ReadType());
        while (Take(','));
        at++;
        return [.. arguments];
    }

    private bool Take(char expected)
    {
        if (at >= text.Length || text[at] != expected)
            return false;
        at++;
        return true;
    }

    // Overloads differ by their parameters' types; the runtime names a primitive by its keyword and a class shared by
    // all classes as `System.__Canon`, which the type's own name does not show.
    private static bool Fits(Type type, string name) =>
        name switch
        {
            "byref" => type.IsByRef,
            "ptr" => type.IsPointer || type.IsFunctionPointer || type == typeof(nint),
            _ when type.IsByRef || type.IsPointer => false,
            _ when type.IsGenericParameter || type.ContainsGenericParameters => true,
            "System.__Canon" => !type.IsValueType,
            _ when name.EndsWith("[]", StringComparison.Ordinal) => type.IsArray
                && Fits(type.GetElementType()!, name[..^2]),
            _ when Primitives.TryGetValue(name, out var primitive) => primitive == type || type.IsEnum,
            _ => name.Split('[')[0] == type.FullName?.Split('[')[0],
        };

    private static string[] Split(string list)
    {
        if (list.Length == 0)
            return [];
        var parts = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] == '[')
                depth++;
            else if (list[i] == ']')
                depth--;
            else if (list[i] == ',' && depth == 0)
            {
                parts.Add(list[start..i]);
                start = i + 1;
            }
        }
        parts.Add(list[start..]);
        return [.. parts];
    }
}
