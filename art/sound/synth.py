"""Instruments, and a track to play them on. A sound is a list of samples; times are in seconds."""

import random
import struct
import wave
from functools import cache
from math import exp, pi, sin

RATE = 44100
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def hertz(note):
    """The pitch of a note such as "A4", "Bb3" or "F#5"."""
    semitone = SEMITONES[note[0]] + note.count("#") - note.count("b") + 12 * int(note[-1])
    return 440 * 2 ** ((semitone - 57) / 12)


def shape(signal, length, attack=0.004, release=0.03):
    """Samples a function of time. The ramps at both ends keep it from clicking."""
    times = (i / RATE for i in range(int(length * RATE)))
    return [signal(t) * min(1, t / attack, (length - t) / release) for t in times]


def struck(note, length, partials):
    """Each partial is (multiple of the pitch, level, rate of decay)."""
    turn = 2 * pi * hertz(note)
    return shape(lambda t: sum(level * exp(-decay * t) * sin(turn * multiple * t)
                               for multiple, level, decay in partials), length)


@cache
def harp(note, length=1.6):
    return struck(note, length, [(1, 1, 3), (2, 0.4, 5), (3, 0.18, 8), (4, 0.07, 12)])


@cache
def bell(note, length=1.8):
    return struck(note, length, [(1, 1, 2.8), (2, 0.25, 4), (4, 0.12, 8), (5.4, 0.04, 14)])


@cache
def wood(note, length=0.12):
    return struck(note, length, [(1, 1, 5 / length), (3, 0.2, 12 / length)])


@cache
def flute(note, length):
    turn = 2 * pi * hertz(note)

    def signal(t):
        phase = turn * (t + 0.00012 * min(1, 2 * t) * sin(2 * pi * 5 * t))
        return sin(phase) + 0.22 * sin(2 * phase) + 0.08 * sin(3 * phase)

    return shape(signal, length, 0.05, 0.12)


@cache
def strings(note, length):
    turn = 2 * pi * hertz(note)
    return shape(lambda t: sum(sin(turn * n * detune * t) / n ** 1.6 for n in (1, 2, 3) for detune in (0.998, 1.002)),
                 length, length / 4, length / 3)


@cache
def drum(pitch, length=0.35):
    return shape(lambda t: exp(-12 * t) * sin(2 * pi * pitch * (t + 0.04 * (1 - exp(-35 * t)))), length, 0.002)


@cache
def noise(length, brightness, attack, release):
    """Filtered noise, from a rumble (brightness near 0) to a hiss (1)."""
    source = random.Random(1)
    level = 0

    def signal(_):
        nonlocal level
        level += brightness * (source.uniform(-1, 1) - level)
        return level / brightness ** 0.5

    return shape(signal, length, attack, release)


@cache
def voice(note, length, formants):
    """A sung vowel: the harmonics near its formants, given in hertz, are the loud ones."""
    pitch = hertz(note)
    levels = [(n, (0.15 + sum(1 / (1 + ((n * pitch - formant) / 120) ** 2) for formant in formants)) / n)
              for n in range(1, 12)]

    def signal(t):
        phase = 2 * pi * pitch * (t + 0.002 * exp(-25 * t) + 0.0004 * min(1, 3 * t) * sin(2 * pi * 5.5 * t))
        return sum(level * sin(n * phase) for n, level in levels)

    return shape(signal, length, 0.05, 0.1)


class Track:
    """In a loop, whatever rings past the end sounds at the start, so there is no seam."""

    def __init__(self, length, loop=False):
        self.samples = [0.0] * round(length * RATE)
        self.loop = loop

    def play(self, start, sound, level=1.0):
        count = len(self.samples)
        for i, sample in enumerate(sound, round(start * RATE)):
            if self.loop or i < count:
                self.samples[i % count] += level * sample
        return self

    def run(self, instrument, notes, step):
        for i, note in enumerate(notes.split()):
            self.play(i * step, instrument(note))
        return self

    def echo(self, level):
        for delay in (0.067, 0.149, 0.293):
            self.play(delay, self.samples[:], level)
        return self

    def save(self, path, peak):
        gain = peak * 32767 / max(map(abs, self.samples))
        count = len(self.samples)
        fade = 1 if self.loop else count / 4
        values = (round(sample * gain * min(1, (count - i) / fade)) for i, sample in enumerate(self.samples))
        with wave.open(str(path), "wb") as file:
            file.setparams((1, 2, RATE, count, "NONE", ""))
            file.writeframes(struct.pack(f"<{count}h", *values))
