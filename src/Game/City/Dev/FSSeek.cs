namespace Rubblewake.Game.City.Dev;

/// <summary>Tries out seeking in a file: logs it backwards, and then forwards from a fixed place.</summary>
public sealed class FSSeek : Component
{
    private const int ForwardFrom = 20;

    public string path = @"d:\temp\alphabet.txt";

    public void Test()
    {
        using FileStream file = File.OpenRead(path);
        for (long back = 1; back <= file.Length; back++)
        {
            file.Seek(-back, SeekOrigin.End);
            Print(file.ReadByte());
        }

        file.Seek(ForwardFrom, SeekOrigin.Begin);
        for (int next = file.ReadByte(); next > 0; next = file.ReadByte())
        {
            Print(next);
        }
    }

    protected override void OnFirstFrame() => Test();

    private static void Print(int character) => Log.Info(char.ToString((char)character));
}
