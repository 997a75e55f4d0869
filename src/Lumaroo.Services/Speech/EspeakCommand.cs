using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Lumaroo.Services;

/// <summary>
/// One run of the speech program: started directly with an argument list (no shell between), the text
/// written to its standard input, the WAV read from its standard output. A run that takes too long or
/// writes too much is ended, and gives nothing.
/// </summary>
public static class EspeakCommand
{
    const int KeptErrorBytes = 4096;

    /// <summary>The WAV the program wrote, or null and why not.</summary>
    public static async Task<(byte[]? Wav, string Problem)> RunAsync(string program, IReadOnlyList<string> arguments, string text,
        TimeSpan timeout, int maxBytes, CancellationToken cancel)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = new Process { StartInfo = info };
        try
        {
            if (!process.Start()) return (null, $"{program} did not start");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            return (null, $"{program} did not start: {ex.Message}");
        }
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            var errors = ReadAsync(process.StandardError.BaseStream, KeptErrorBytes, keepReading: true, limit.Token);
            var output = ReadAsync(process.StandardOutput.BaseStream, maxBytes, keepReading: false, limit.Token);
            await WriteAsync(process, text, limit.Token).ConfigureAwait(false);
            var (wav, whole) = await output.ConfigureAwait(false);
            if (!whole)
            {
                Kill(process);
                return (null, $"{program} wrote more than {maxBytes} bytes");
            }
            await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            var (said, _) = await errors.ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                string first = Encoding.UTF8.GetString(said).Split('\n')[0].Trim();
                return (null, $"{program} ended with code {process.ExitCode}" + (first.Length > 0 ? $": {first}" : ""));
            }
            return (wav, "");
        }
        catch (OperationCanceledException)
        {
            Kill(process);
            return (null, cancel.IsCancellationRequested ? "cancelled" : $"{program} gave no answer within {timeout.TotalSeconds:0} s");
        }
    }

    static async Task WriteAsync(Process process, string text, CancellationToken cancel)
    {
        try
        {
            await process.StandardInput.WriteAsync(text.AsMemory(), cancel).ConfigureAwait(false);
            await process.StandardInput.FlushAsync(cancel).ConfigureAwait(false);
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // The program stopped reading (it ended early); its exit code tells what happened.
        }
    }

    /// <summary>Up to <paramref name="max"/> bytes; whole is false when there were more (the rest is drained when asked to keep reading).</summary>
    static async Task<(byte[] Bytes, bool Whole)> ReadAsync(Stream stream, int max, bool keepReading, CancellationToken cancel)
    {
        var kept = new MemoryStream();
        var buffer = new byte[16384];
        bool whole = true;
        int n;
        while ((n = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            int room = max - (int)kept.Length;
            if (n > room)
            {
                kept.Write(buffer, 0, Math.Max(0, room));
                whole = false;
                if (!keepReading) break;
                continue;
            }
            kept.Write(buffer, 0, n);
        }
        return (kept.ToArray(), whole);
    }

    static void Kill(Process process)
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (Exception ex) when (ex is InvalidOperationException or Win32Exception or NotSupportedException) { }
    }
}
