using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

// LaunchProfile METHODS ASSEMBLIES OUT
//   METHODS     one method a line, named as the runtime names the methods that it compiles
//   ASSEMBLIES  one path a line: the game's assemblies and the packages' that the methods come from
//   OUT         the profile to write
// With LAUNCH_PROFILE_UNRESOLVED set, the names that match no method are printed.
//
// The ahead-of-time compiler compiles the generic code that it sees called. Code reached only through an interface or
// a virtual call on a type that the library makes (an async method's box, a query's iterator, a serializer's
// converter) it does not see, and the runtime compiles it at the first call. A profile names such methods, and the
// compiler then compiles them too. The profile is an assembly whose method `AssemblyDictionary` loads the token of a
// method that lists them, one `ldtoken` each.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: LaunchProfile METHODS ASSEMBLIES OUT");
    return 2;
}

var runtimes = new[] { typeof(object), typeof(Microsoft.AspNetCore.Http.HttpContext) }.Select(Folder).ToList();
var ownRuntime = runtimes
    .SelectMany(folder => Directory.GetFiles(folder, "*.dll"))
    .Select(Path.GetFileName)
    .ToHashSet();
foreach (
    var path in File.ReadAllLines(args[1])
        .Where(line => line.Length > 0 && !ownRuntime.Contains(Path.GetFileName(line)))
)
{
    try
    {
        AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.GetFullPath(path));
    }
    catch (Exception error) when (error is FileLoadException or BadImageFormatException or FileNotFoundException)
    {
        // An assembly that is loaded already, or no assembly: its methods are named from the loaded one or not at all.
    }
}
foreach (var folder in runtimes)
{
    foreach (var path in Directory.GetFiles(folder, "*.dll"))
    {
        try
        {
            AssemblyLoadContext.Default.LoadFromAssemblyName(AssemblyName.GetAssemblyName(path));
        }
        catch (Exception error) when (error is FileLoadException or BadImageFormatException or FileNotFoundException)
        {
            // A native library or a facade that cannot be loaded holds no methods to name.
        }
    }
}

var types = new Dictionary<string, Type>(StringComparer.Ordinal);
foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
{
    Type?[] defined;
    try
    {
        defined = assembly.GetTypes();
    }
    catch (ReflectionTypeLoadException partly)
    {
        defined = partly.Types;
    }
    foreach (var type in defined)
    {
        if (type?.FullName is { } name)
            types.TryAdd(name, type);
    }
}

var names = File.ReadAllLines(args[0]).Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#');
var methods = new List<MethodBase>();
var unresolved = 0;
foreach (var name in names)
{
    var method = new MethodName(name, types).Resolve();
    if (method is null)
    {
        unresolved++;
        if (Environment.GetEnvironmentVariable("LAUNCH_PROFILE_UNRESOLVED") is not null)
            Console.Error.WriteLine(name);
    }
    else if (!methods.Contains(method))
        methods.Add(method);
}

var profile = new PersistedAssemblyBuilder(new AssemblyName("Frostvane.LaunchProfile"), typeof(object).Assembly);
var module = profile.DefineDynamicModule("Frostvane.LaunchProfile.dll");
const MethodAttributes Global = MethodAttributes.Public | MethodAttributes.Static;
var launch = module.DefineGlobalMethod("Launch", Global, typeof(void), Type.EmptyTypes);
var code = launch.GetILGenerator();
foreach (var method in methods)
{
    if (method is MethodInfo info)
        code.Emit(OpCodes.Ldtoken, info);
    else
        code.Emit(OpCodes.Ldtoken, module.GetMethodMetadataToken((ConstructorInfo)method));
    code.Emit(OpCodes.Pop);
}
code.Emit(OpCodes.Ret);

// A group names the assemblies that its methods need; the runtime's own is in every image.
var dictionary = module.DefineGlobalMethod("AssemblyDictionary", Global, typeof(void), Type.EmptyTypes);
code = dictionary.GetILGenerator();
code.Emit(OpCodes.Ldstr, typeof(object).Assembly.GetName().Name!);
code.Emit(OpCodes.Ldtoken, launch);
code.Emit(OpCodes.Pop);
code.Emit(OpCodes.Ret);
module.CreateGlobalFunctions();
profile.Save(args[2]);
Console.WriteLine($"Launch profile: {methods.Count} methods, {unresolved} names not found in these assemblies.");
return 0;

static string Folder(Type type) => Path.GetDirectoryName(type.Assembly.Location)!;
