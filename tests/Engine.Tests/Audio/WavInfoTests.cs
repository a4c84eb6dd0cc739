/*
 * Writes good, altered and malformed files to a temporary folder and checks that WavInfo.Read
 * takes format and length from the header, limits the data size to what the file holds, and
 * returns null for anything it cannot read as a WAV.
 */
using Yashiki.Engine.Audio;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Audio;

public sealed class WavInfoTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0.5, 22050, 1, true)]
    [InlineData(1.25, 44100, 2, false)]
    public void TheLengthComesFromTheHeaderPastOtherChunks(double seconds, int rate, int channels, bool listChunk)
    {
        var path = _folder.File("a.wav");
        WavFixture.Write(path, seconds, rate, channels, listChunk);
        var info = WavInfo.Read(path)!.Value;
        Assert.Equal((channels, rate, 16), (info.Channels, info.SampleRate, info.BitsPerSample));
        Assert.Equal(seconds, info.Duration, 6);
    }

    [Fact]
    public void ASizeLeftUnfilledIsCutAtTheFilesEnd()
    {
        var path = _folder.File("open.wav");
        WavFixture.Write(path, 0.5, withListChunk: false);
        var bytes = File.ReadAllBytes(path);
        // Without the LIST chunk the data size stands at byte 40: 12 for the RIFF header, 24 for
        // the fmt chunk and 4 for "data". The length must then come from the bytes present.
        BitConverter.GetBytes(uint.MaxValue).CopyTo(bytes, 40);
        File.WriteAllBytes(path, bytes);
        Assert.Equal(0.5, WavInfo.Read(path)!.Value.Duration, 6);
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVX")]
    [InlineData("RIFF....WAVEdata\u0004\0\0\0abcd")]
    [InlineData("not a sound file at all")]
    public void AnythingElseIsNotAWav(string content)
    {
        var path = _folder.File("bad.wav");
        // The cases include a wrong form type and a data chunk with no fmt chunk before it.
        File.WriteAllText(path, content);
        Assert.Null(WavInfo.Read(path));
        Assert.Null(WavInfo.Read(_folder.File("missing.wav")));
    }
}
