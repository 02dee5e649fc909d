/*
 * Damages a copy of a seed with one to three random edits, each working on the result of the one
 * before. The generator is seeded from the base seed and the index, so equal arguments give equal
 * bytes within one process.
 */
namespace Kickstand.Fuzz;

/// <summary>Seeded, repeatable damage to a byte string: flips, cuts, inserts, copies and large numbers.</summary>
public static class Mutator
{
    public static byte[] Mutate(byte[] seed, int index, int baseSeed)
    {
        var random = new Random(HashCode.Combine(baseSeed, index));
        var bytes = new List<byte>(seed);
        int steps = random.Next(1, 4);
        // Stops early once an edit has emptied the list, because the edits need at least one byte
        // to point at.
        for (int s = 0; s < steps && bytes.Count > 0; s++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    for (int k = random.Next(1, 9); k > 0; k--) bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = random.Next(3) switch { 0 => 0, 1 => 0xFF, _ => (byte)random.Next(256) };
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    var noise = new byte[random.Next(1, 64)];
                    random.NextBytes(noise);
                    bytes.InsertRange(at, noise);
                    break;
                case 4:
                    // A size or count field turned huge, small or negative.
                    var big = BitConverter.GetBytes(random.Next(3) switch { 0 => int.MaxValue, 1 => 0x7FFF, _ => random.Next() });
                    // A coin toss per byte takes it from the front or the back of the number. Four
                    // equal tosses give a clean little-endian or big-endian value, mixed tosses a
                    // blend; near the end of the list the number is cut short.
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++) bytes[at + k] = big[random.Next(2) == 0 ? k : 3 - k];
                    break;
                case 5:
                    // Capped at what follows: with 10 bytes and at = 7, at most 3 are copied.
                    int length = Math.Min(random.Next(1, 256), bytes.Count - at);
                    var copy = bytes.GetRange(at, length);
                    bytes.InsertRange(random.Next(bytes.Count), copy);
                    break;
                default:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 32), bytes.Count - at));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
