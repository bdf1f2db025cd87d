using PictureGen;

// Draws every pack icon and language flag, plus a contact sheet of them all, into the folder
// given on the command line (normally content/pictures).
if (args.Length != 1 || string.IsNullOrWhiteSpace(args[0]))
{
    Console.Error.WriteLine("usage: PictureGen <output-folder>   (for example: content/pictures)");
    return 2;
}

var output = Path.GetFullPath(args[0]);
var parent = Path.GetDirectoryName(output);
if (parent is null || !Directory.Exists(parent))
{
    Console.Error.WriteLine($"PictureGen: the folder that should hold '{output}' does not exist");
    return 2;
}

var all = new List<Canvas>();

foreach (var (name, colour, glyph) in PackIcons.All)
{
    var icon = PackIcons.Draw(colour, glyph);
    PngWriter.Write(Path.Combine(output, "packs", name + ".png"), icon);
    all.Add(icon);
}

foreach (var code in Flags.Codes)
{
    var flag = Flags.Draw(code);
    PngWriter.Write(Path.Combine(output, "flags", code + ".png"), flag);
    all.Add(flag);
}

PngWriter.Write(Path.Combine(output, "contact_sheet.png"), ContactSheet.Compose(all));
Console.WriteLine($"PictureGen: wrote {PackIcons.All.Count} pack icons, {Flags.Codes.Count} flags and a contact sheet to {output}");
return 0;
