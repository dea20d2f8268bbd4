using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>Checks a screenshot for CI: it must load as an image and hold more than one colour.</summary>
public static unsafe class PngCheck
{
    /// <summary>0 when the image has several colours, 1 when it is flat or unreadable.</summary>
    public static int Run(string path)
    {
        if (!File.Exists(path)) return Fail($"{path}: no such file");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return Fail($"{path}: not a readable image");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            int count = image.Width * image.Height;
            var seen = new HashSet<uint> { Pack(colors[0]) };
            for (int i = 1; i < count && seen.Count < 16; i++) seen.Add(Pack(colors[i]));
            Raylib.UnloadImageColors(colors);
            int distinct = seen.Count;
            if (distinct < 2) return Fail($"{path}: {image.Width}x{image.Height}, one flat colour");
            Console.WriteLine($"{path}: {image.Width}x{image.Height}, {(distinct >= 16 ? "16 or more" : distinct.ToString())} colours");
            return 0;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static uint Pack(Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
