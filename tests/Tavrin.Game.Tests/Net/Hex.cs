namespace Tavrin.Game.Tests.Net;

/// <summary>Bytes written out by hand, so that the tests owe nothing to the encoder. 'Quoted' words are ASCII.</summary>
static class Hex
{
    public static byte[] Bytes(string text) =>
    [
        .. text.Split('\'').SelectMany((part, index) => index % 2 == 1
            ? part.Select(letter => (byte)letter)
            : Convert.FromHexString(string.Concat(part.Where(digit => !char.IsWhiteSpace(digit))))),
    ];

    public static byte[] Frame(pid id, string body = "") => Frame((int)id, Bytes(body));

    public static byte[] Frame(int id, byte[] body)
    {
        int length = 4 + body.Length;
        return [(byte)length, (byte)(length >> 8), (byte)id, (byte)(id >> 8), .. body];
    }
}
