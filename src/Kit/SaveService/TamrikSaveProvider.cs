/*
 * Keeps saved values by key in a JSON object in memory and mirrors it to one file, enciphered with
 * AES if asked. The constructor fills the object once: bytes are read, deciphered, decoded as
 * UTF-8 and parsed. From then on lookups use memory alone, while Save, Delete and DeleteAll change
 * the object and then call WriteFile. A file that can't be used leaves the store empty instead of
 * failing the constructor.
 */
using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Tamrik.DataService;

namespace Tamrik.SaveService;

/// <summary>
/// Holds the save file as one JSON object, and rewrites the whole file at the end of every frame that changed it.
/// </summary>
public sealed class TamrikSaveProvider : ISaveProvider
{
    public const string FileName = "d.dat";

    private readonly SaveFile _file;
    private readonly bool _useEncryption;
    /// <summary>
    /// Key and vector stay empty without encryption, so Encipher and Decipher may be called only
    /// when it is on.
    /// </summary>
    private readonly byte[] _key = [];
    private readonly byte[] _iv = [];
    private readonly JsonObject _cache;

    public TamrikSaveProvider(string password, bool useEncryption)
    {
        _file = new SaveFile(Storage.Current, FileName, Status);
        _useEncryption = useEncryption;
        if (useEncryption)
        {
            // SHA-256 turns a password of any length into 32 bytes, the size of an AES-256 key,
            // and the first 16 serve as the initialization vector, which is one AES block.
            // Changing either step makes existing enciphered files unreadable.
            _key = SHA256.HashData(Encoding.UTF8.GetBytes(password));
            _iv = _key[..16];
        }

        // Must come last, because reading already uses the file, the encryption flag, the key and
        // the vector.
        _cache = ReadFile();
    }

    public SaveStatus Status { get; } = new();

    public IEnumerable<string> Keys => _cache.Select(entry => entry.Key);

    public void Save<T>(string key, T data)
    {
        _cache[key] = NamedValues.ToJson(data);
        WriteFile();
    }

    public T Load<T>(string key, T defaultData) =>
        new SavedValue(_cache[key], ReportDamage).ReadOr(value => value.To<T>(), defaultData);

    /// <summary>
    /// True also for a key whose stored value is null, which the indexer alone can't tell from a
    /// missing key.
    /// </summary>
    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void Delete(string key)
    {
        // An unknown key changes nothing, so no write is asked for.
        if (_cache.Remove(key))
            WriteFile();
    }

    public void DeleteAll()
    {
        _cache.Clear();
        WriteFile();
    }

    public void ReportDamage(string problem) => _file.KeepCopy(problem);

    private JsonObject ReadFile()
    {
        if (!_file.Exists)
            return [];

        byte[] bytes;
        try
        {
            bytes = _file.Read();
        }
        catch (FileNotFoundException)
        {
            // The file can vanish between the check above and the read; that counts as having no
            // save yet.
            return [];
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            _file.KeepOut(exception);
            return [];
        }

        try
        {
            JsonObject content = SaveText.Parse(Decode(_useEncryption ? Decipher(bytes) : bytes), ReportDamage);

            // Strings are only decoded on use, and one that can't be would make every later write fail.
            ToText(content);
            return content;
        }
        catch (Exception exception)
        {
            // Failures of deciphering, parsing and the trial write all end here. Enciphered data
            // whose length is not a multiple of 16, for example, makes DecryptCbc throw.
            _file.SetAside($"The save file can't be read: {exception.Message}");
            return [];
        }
    }

    // What can't be decoded reads as the replacement character, and the original stays in the copy.
    private string Decode(byte[] bytes)
    {
        // One char per byte is enough: UTF-8 sequences of one to three bytes give one char, and
        // those of four give two. The array serves only the check and is then dropped.
        char[] text = new char[bytes.Length];
        // Without replacement the conversion stops at the first bad sequence, and read is its
        // offset: for the bytes of "ab" followed by 0xFF it is 2.
        OperationStatus status = Utf8.ToUtf16(bytes, text, out int read, out _, replaceInvalidSequences: false);
        if (status == OperationStatus.InvalidData)
            ReportDamage($"The save file holds bytes that are not text from byte {read} on; they read as \"\uFFFD\".");

        // Decodes again, this time with replacement; the reader also drops a leading byte order
        // mark.
        using var reader = new StreamReader(new MemoryStream(bytes), new UTF8Encoding(false));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Hands over the method, not the bytes, so the text is made from the cache as it stands when
    /// SaveFile calls it.
    /// </summary>
    private void WriteFile() => _file.Write(Contents);

    private byte[] Contents()
    {
        byte[] text = ToText(_cache);
        return _useEncryption ? Encipher(text) : text;
    }

    private byte[] ToText(JsonObject content)
    {
        var options = new JsonWriterOptions
        {
            Indented = !_useEncryption,
            NewLine = "\n",
            // The default encoder would escape the plus sign of a time's offset.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using var bytes = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the stream's bytes are
        // taken.
        using (var writer = new Utf8JsonWriter(bytes, options))
            content.WriteTo(writer);
        return bytes.ToArray();
    }

    private byte[] Encipher(byte[] text)
    {
        using Aes cipher = NewCipher();
        // The default PKCS7 padding fills up to a whole block, so 20 bytes of text become 32.
        // Decipher relies on the same default to strip it.
        return cipher.EncryptCbc(text, _iv);
    }

    private byte[] Decipher(byte[] bytes)
    {
        using Aes cipher = NewCipher();
        return cipher.DecryptCbc(bytes, _iv);
    }

    /// <summary>
    /// The caller owns the cipher and disposes it.
    /// </summary>
    private Aes NewCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = _key;
        return cipher;
    }
}
