using System.Globalization;
using System.Text;

namespace Varo.Core;

public static partial class JsonCodec
{
    /// <summary>The cursor over a text that every reader works on. Reading past the end throws.</summary>
    public sealed class JsonParser(string jsonText)
    {
        /// <summary>Peers send this format, and without a limit a run of brackets would overflow the stack.</summary>
        private const int MAX_DEPTH = 64;

        private const int EXCERPT_LENGTH = 10;
        private const int UNICODE_ESCAPE_DIGITS = 4;
        private const string jsonSeparator = "]}:,";

        private readonly StringBuilder subStringBuilder = new();
        private int count;
        private int _depth;

        public bool End => count >= jsonText.Length;

        public char Peek() => jsonText[count];

        public char Read() => jsonText[count++];

        public char PeekWithTrim()
        {
            Trim();
            return Peek();
        }

        public char ReadWithTrim()
        {
            Trim();
            return Read();
        }

        public void Trim()
        {
            while (!End && Peek() <= ' ')
            {
                count++;
            }
        }

        public void ReadSpecifyChar(char expected)
        {
            Trim();
            if (End || Read() != expected)
            {
                throw new FormatException($"failed read char '{expected}'. {DescribeCursor()}");
            }
        }

        public bool ReadIfNull() => ReadIfWord("null");

        public bool ReadBool() => ReadIfWord("true") || (ReadIfWord("false") ? false : throw CreateFormatException());

        /// <summary>Reads up to the next separator or the end.</summary>
        public string ReadToken()
        {
            Trim();
            int start = count;
            int length = jsonText.AsSpan(start).IndexOfAny(jsonSeparator);
            count = length < 0 ? jsonText.Length : start + length;
            return jsonText[start..count];
        }

        public string? ReadString()
        {
            if (ReadIfNull())
            {
                return null;
            }

            if (Read() != '"')
            {
                throw CreateFormatException();
            }

            subStringBuilder.Clear();
            for (char character = Read(); character != '"'; character = Read())
            {
                if (character != '\\')
                {
                    subStringBuilder.Append(character);
                }
                else if (!ReadEscape())
                {
                    break;
                }
            }

            return subStringBuilder.ToString();
        }

        public sbyte ReadInt8() => ReadInteger<sbyte>();

        public short ReadInt16() => ReadInteger<short>();

        public int ReadInt32() => ReadInteger<int>();

        public long ReadInt64() => ReadInteger<long>();

        public byte ReadUInt8() => ReadInteger<byte>();

        public ushort ReadUInt16() => ReadInteger<ushort>();

        public uint ReadUInt32() => ReadInteger<uint>();

        public ulong ReadUInt64() => ReadInteger<ulong>();

        public void SkipValue()
        {
            switch (PeekWithTrim())
            {
                case '"' or 'n':
                    ReadString();
                    break;
                case '[':
                    ReadEntries('[', ']', SkipValue);
                    break;
                case '{':
                    ReadEntries('{', '}', SkipMember);
                    break;
                case 't' or 'f':
                    Require(bool.TryParse(ReadToken(), out _));
                    break;
                default:
                    Require(double.TryParse(ReadToken(), NumberStyles.Float, Invariant, out _));
                    break;
            }
        }

        /// <summary>Reads a bracketed list of entries separated by commas, leaving each entry to the caller.</summary>
        public void ReadEntries(char open, char close, Action readEntry)
        {
            Open(open);
            if (ReadIfClosed(close))
            {
                return;
            }

            do
            {
                readEntry();
            }
            while (ReadCommaOrClose(close));
        }

        public FormatException CreateFormatException() => new(DescribeCursor());

        public OverflowException CreateOverflowException() => new(DescribeCursor());

        internal void Open(char bracket)
        {
            ReadSpecifyChar(bracket);
            Require(++_depth <= MAX_DEPTH);
        }

        internal bool ReadIfClosed(char bracket)
        {
            if (PeekWithTrim() != bracket)
            {
                return false;
            }

            count++;
            _depth--;
            return true;
        }

        /// <summary>True after a comma, false after the closing bracket.</summary>
        internal bool ReadCommaOrClose(char bracket)
        {
            if (ReadIfClosed(bracket))
            {
                return false;
            }

            Require(Read() == ',');
            return true;
        }

        private void SkipMember()
        {
            SkipValue();
            if (ReadIfWord(":"))
            {
                SkipValue();
            }
        }

        private bool ReadIfWord(string word)
        {
            Trim();
            bool found = jsonText.AsSpan(count).StartsWith(word);
            count += found ? word.Length : 0;
            return found;
        }

        /// <summary>Returns false when the text ends inside a Unicode escape.</summary>
        private bool ReadEscape()
        {
            Require(!End);
            char letter = Read();
            if (letter == 'u')
            {
                if (jsonText.Length - count < UNICODE_ESCAPE_DIGITS)
                {
                    return false;
                }

                subStringBuilder.Append((char)ParseHex(jsonText.AsSpan(count, UNICODE_ESCAPE_DIGITS)));
                count += UNICODE_ESCAPE_DIGITS;
            }
            else if (letter < 'u')
            {
                int escape = ESCAPE_LETTERS.IndexOf(letter);
                subStringBuilder.Append(escape >= 0 ? ESCAPED_CHARACTERS[escape] : '\0');
            }

            return true;
        }

        private T ReadInteger<T>()
            where T : IBinaryInteger<T>, IMinMaxValue<T>
        {
            char first = ReadWithTrim();
            bool negative = first == '-';
            Require(!negative || T.IsNegative(T.MinValue));
            first = first is '-' or '+' ? Read() : first;
            Require(char.IsAsciiDigit(first));

            ulong limit = ulong.CreateTruncating(T.MaxValue) + (negative ? 1UL : 0UL);
            ulong magnitude = (ulong)(first - '0');

            // A leading zero is the whole number.
            while (magnitude != 0 && !End && char.IsAsciiDigit(Peek()))
            {
                ulong digit = (ulong)(Read() - '0');
                magnitude = magnitude <= (limit - digit) / 10 ? magnitude * 10 + digit : throw CreateOverflowException();
            }

            return T.CreateTruncating(negative ? 0 - magnitude : magnitude);
        }

        private void Require(bool condition)
        {
            if (!condition)
            {
                throw CreateFormatException();
            }
        }

        private string DescribeCursor()
        {
            int start = Math.Max(0, count - EXCERPT_LENGTH / 2);
            return $"index = {count} text = \"{jsonText.AsSpan(start, Math.Min(EXCERPT_LENGTH, jsonText.Length - start))}\"";
        }
    }
}
