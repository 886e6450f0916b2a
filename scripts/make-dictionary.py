#!/usr/bin/env python3
"""Writes the word filter's embedded dictionary: invented, harmless words, as many as a real list has."""
import hashlib
import json
import pathlib
import random

WORDS, DISTINCT_WORDS = 11_359, 11_354
LATIN_LETTERS, CHINESE_CHARACTERS = 4_095, 43_255
LONGEST = 22

# The words that the sample's word-filter screen shows at work.
SHOWN_LATIN = ["grumble", "nincompoop", "goblin breath"]
SHOWN_CHINESE = ["笨蛋", "坏蛋", "臭哥布林"]

# Rare characters for jades, fishes and birds, which in chance order mean nothing.
RARE = [chr(code) for first, last in [(0x7480, 0x74DB), (0x9B5B, 0x9C7B), (0x9CE6, 0x9E1E)] for code in range(first, last)]

chance = random.Random(1)


def lengths(count, total, shortest, longest):
    """Word lengths that add up to the total."""
    result = [shortest] * count
    left = total - shortest * count
    while left:
        index = chance.randrange(count)
        if result[index] < longest:
            result[index] += 1
            left -= 1
    return result


def invent(known, wanted_lengths, spell):
    for length in wanted_lengths:
        while (word := spell(length)) in known:
            pass
        known[word] = None


def latin(length):
    return "".join(chance.choice("aeiou" if index % 2 else "bdgjkqvxz") for index in range(length))


def chinese(length):
    return "".join(chance.choices(RARE, k=length))


words = dict.fromkeys(SHOWN_LATIN + SHOWN_CHINESE)
invent(words, lengths(450, LATIN_LETTERS - len("".join(SHOWN_LATIN)), 7, LONGEST), latin)
invent(words, [1, LONGEST], chinese)

repeated = SHOWN_CHINESE + SHOWN_CHINESE[:WORDS - DISTINCT_WORDS - len(SHOWN_CHINESE)]
spent = len("".join(SHOWN_CHINESE + repeated)) + 1 + LONGEST
invent(words, lengths(DISTINCT_WORDS - len(words), CHINESE_CHARACTERS - spent, 2, LONGEST), chinese)

data = "".join(word + "\n" for word in [*words, *repeated])
document = {"version": "1.0.0", "md5": hashlib.md5(data.encode()).hexdigest(), "data": data}
target = pathlib.Path(__file__).parent / "../src/Moravell.Host/wordfilter/default_dict.json"
target.write_text(json.dumps(document, ensure_ascii=False, separators=(",", ":")), encoding="utf-8")
