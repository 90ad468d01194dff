using System.Buffers.Binary;
using PetHouse.Engine;

namespace PetHouse.Art.Sounds;

/// <summary>
/// The generated samples kept on disk so later launches skip the synthesis. The file is tied to
/// the exact build of the game (its module id), so changed recipes never play stale sound; a file
/// that fails any check is ignored and written anew.
/// </summary>
public static class SoundCache
{
    public const string FileName = "sounds-v1.bin";
    private const int FormatVersion = 2;
    private static ReadOnlySpan<byte> Magic => "PHSOUNDS"u8;

    public enum Status { Missing, Loaded, Damaged, Stale }

    /// <summary>Identifies the build whose recipes made the samples.</summary>
    public static Guid BuildId => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>
    /// Removes a half-written file that a copy of the game killed while writing left beside <paramref name="path"/>;
    /// only while this process holds the data folder's lock, so no other copy is writing it.
    /// </summary>
    public static void RemoveLeftoverTemporaryFile(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!DataFolderLock.Holds(folder)) return;
        try { File.Delete(path + ".tmp"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"could not remove {path}.tmp: {e.Message}"); }
    }

    /// <summary>
    /// Writes every clip (name to mono samples) atomically: a half-written file never replaces a good one.
    /// False, with nothing written, when the file would leave less than <see cref="DiskReserve.Bytes"/>
    /// free: that room is the saved game's, and the sounds can be made again.
    /// </summary>
    public static bool Write(string path, IReadOnlyDictionary<string, float[]> clips, int sampleRate)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(BuildId.ToByteArray());
            w.Write(sampleRate);
            w.Write(clips.Count);
            foreach (var (name, samples) in clips)
            {
                w.Write(name);
                w.Write(samples.Length);
                var pcm = new byte[samples.Length * 2];
                for (int i = 0; i < samples.Length; i++)
                    BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), AudioClip.ToSample(samples[i]));
                w.Write(pcm);
            }
        }
        ulong sum = Checksum(ms.GetBuffer().AsSpan(0, (int)ms.Length));
        Span<byte> tail = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(tail, sum);
        ms.Write(tail);

        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!DiskReserve.LeavesRoomAfter(folder, ms.Length)) return false;
        Directory.CreateDirectory(folder);
        string temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, ms.ToArray());
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch
        {
            // A half-written temporary file of a full disk must not stay behind to fill it further.
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Reads the file; <paramref name="clips"/> is filled only when the status is <see cref="Status.Loaded"/>,
    /// with the 16-bit samples as the clips keep them.
    /// </summary>
    public static Status TryRead(string path, int sampleRate, out Dictionary<string, short[]> clips)
    {
        clips = new Dictionary<string, short[]>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            long? length = RegularFile.LengthOf(path);
            if (length == null) return Status.Missing;
            if (length == 0) return Status.Damaged;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Status.Damaged;
        }
        if (bytes.Length < Magic.Length + 4 + 16 + 8 + 8) return Status.Damaged;
        var body = bytes.AsSpan(0, bytes.Length - 8);
        if (!body.StartsWith(Magic)) return Status.Damaged;
        if (BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8)) != Checksum(body)) return Status.Damaged;

        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length, writable: false));
            r.ReadBytes(Magic.Length);
            if (r.ReadInt32() != FormatVersion) return Status.Stale;
            if (new Guid(r.ReadBytes(16)) != BuildId) return Status.Stale;
            if (r.ReadInt32() != sampleRate) return Status.Stale;
            int count = r.ReadInt32();
            if (count < 0) return Status.Damaged;
            var found = new Dictionary<string, short[]>(count, StringComparer.Ordinal);
            for (int k = 0; k < count; k++)
            {
                string name = r.ReadString();
                int frames = r.ReadInt32();
                int at = (int)r.BaseStream.Position;
                if (frames < 0 || frames > (body.Length - at) / 2) return Status.Damaged;
                var pcm = body.Slice(at, frames * 2);
                var samples = new short[frames];
                for (int i = 0; i < frames; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]);
                r.BaseStream.Position = at + frames * 2;
                found[name] = samples;
            }
            if (r.BaseStream.Position != body.Length) return Status.Damaged;
            clips = found;
            return Status.Loaded;
        }
        catch (EndOfStreamException) { return Status.Damaged; }
        catch (IOException) { return Status.Damaged; }
    }

    /// <summary>Removes the file for the saved game's sake; how many bytes that freed.</summary>
    public static long Remove(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return 0;
        long length = info.Length;
        info.Delete();
        return length;
    }

    private static ulong Checksum(ReadOnlySpan<byte> data) => System.IO.Hashing.XxHash3.HashToUInt64(data);
}
