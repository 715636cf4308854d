/*
 * Fails with a list of the texts under sound/ whose .ogg lacks their stamp, the first 16 hex
 * digits of the text's SHA-256 hash.
 */
using System.Security.Cryptography;
using System.Text;
using Zephlor.Pebblo;

namespace Tests;

public class RecordingsTests
{
    [Fact]
    public void Every_recording_was_made_from_the_text_beside_it()
    {
        var content = PebbloGame.Content;
        // A text with no .ogg beside it yields null, and comparing that with true counts it as
        // stale too.
        var stale =
            from path in content.Paths
            where path.StartsWith("sound/") && Path.GetExtension(path) is ".txt" or ".abc" or ".sfx"
            let source = new ContentFile(content, path)
            let stamp = "SOURCE=" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source.ReadText())))[..16]
            where source.Beside(".ogg")?.ReadText().Contains(stamp) != true
            select path;

        Assert.True(!stale.Any(), $"Run scripts/make-audio for {string.Join(", ", stale)}");
    }
}
