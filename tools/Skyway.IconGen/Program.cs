using Skyway.Desktop.Window;
using Skyway.IconGen;
using static Raylib_cs.Raylib;

// Writes the game's icon in every form the packages need into the folder given:
// skyway-N.png for each size, skyway.svg, skyway.ico (Windows) and skyway.icns (macOS).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Skyway.IconGen FOLDER");
    return 2;
}
string folder = Directory.CreateDirectory(args[0]).FullName;
SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);

var pngs = new Dictionary<int, byte[]>();
foreach (int size in IconSizes.All)
{
    var image = WindowIcon.Make(size);
    string path = Path.Combine(folder, $"skyway-{size}.png");
    if (!Screenshots.WritePng(image, path))
    {
        Console.Error.WriteLine($"Skyway.IconGen: {path} could not be written");
        return 1;
    }
    if (IconSizes.Windows.Contains(size)) IcoFile.Add(size, image);
    UnloadImage(image);
    pngs[size] = File.ReadAllBytes(path);
}
File.WriteAllText(Path.Combine(folder, "skyway.svg"), WindowIcon.Svg());
File.WriteAllBytes(Path.Combine(folder, "skyway.ico"), IcoFile.Write(pngs));
File.WriteAllBytes(Path.Combine(folder, "skyway.icns"), IcnsFile.Write(pngs));
Console.WriteLine($"icons: {string.Join(' ', IconSizes.All)} px, skyway.svg, skyway.ico, skyway.icns in {folder}");
return 0;
