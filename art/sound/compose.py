"""The sample's music, sounds and voices. Usage: compose.py FOLDER, which receives one WAV file for each."""

import sys
from pathlib import Path

from synth import Track, bell, drum, flute, harp, noise, strings, voice, wood

CHORDS = {
    "Dm": "D3 A3 D4 F4 A4", "Bb": "Bb2 F3 Bb3 D4 F4", "F": "F3 A3 C4 F4 A4", "C": "C3 G3 C4 E4 G4",
    "Gm": "G2 G3 Bb3 D4 G4", "Am": "A2 A3 C4 E4 A4", "A": "A2 A3 C#4 E4 A4",
}
AH, EH, EE, OH = (800, 1200), (550, 1900), (330, 2500), (480, 850)


def accompany(chords, figure, step, instrument):
    """A loop with a bar for each chord. The figure picks one of the chord's notes for each step of a bar."""
    bar = len(figure) * step
    track = Track(len(chords.split()) * bar, loop=True)
    for i, chord in enumerate(chords.split()):
        notes = CHORDS[chord].split()
        for note in notes[:1] + notes[2:4]:
            track.play((i - 0.1) * bar, strings(note, 1.25 * bar), 0.08)
        for j, pick in enumerate(figure):
            track.play(i * bar + j * step, instrument(notes[int(pick)]), 0.3 if j else 0.42)
    return track


def sing(track, tune, step, instrument, level):
    """Each word of the tune lasts a step: a note, or "-" to hold the one before."""
    notes = []
    for i, word in enumerate(tune.replace("|", "").split()):
        if word == "-":
            notes[-1][2] += step
        else:
            notes.append([word, i * step, step])
    for note, start, length in notes:
        track.play(start, instrument(note, length + 0.06), level)
    return track


def login_music():
    track = accompany("Dm Bb F C Dm Bb Gm Am", "012343", 0.42, harp)
    tune = "A5 - D5 | F5 - G5 | A5 C6 A5 | G5 - - | F5 E5 D5 | F5 - Bb5 | A5 G5 D5 | E5 - -"
    return sing(track, tune, 0.84, lambda note, _: bell(note), 0.36).echo(0.28)


def home_music():
    track = accompany("F C Dm Bb F Bb C F", "02321232", 0.3, harp)
    tune = """C5 - F5 G5 A5 - - G5 | G5 - E5 - C5 - D5 E5 | F5 - A5 - D5 - E5 F5 | D5 - - - Bb4 - - - |
              C5 - F5 G5 A5 - C6 - | Bb5 - A5 G5 F5 - D5 - | E5 - G5 - C5 - D5 E5 | F5 - - - - - A4 Bb4"""
    for bar in range(8):
        track.play(bar * 2.4, drum(70), 0.3).play(bar * 2.4 + 1.2, wood("C5"), 0.12)
    return sing(track, tune, 0.3, flute, 0.22).echo(0.2)


def battle_music():
    track = accompany("Dm Dm Bb C Dm Gm Bb A", "0020103000201232", 0.125, lambda note: harp(note, 0.2))
    tune = """D5 - - A4 D5 E5 F5 - | A5 - - G5 F5 E5 D5 - | F5 - - D5 Bb4 - D5 F5 | E5 - - - G5 - E5 - |
              D5 - - A4 D5 F5 A5 - | Bb5 - - A5 G5 - D5 - | F5 - G5 F5 D5 - F5 - | E5 - - - C#5 - A4 -"""
    for second in range(16):
        track.play(second, drum(62), 0.8).play(second + 0.375, drum(62), 0.45)
        track.play(second + 0.5, noise(0.14, 0.35, 0.002, 0.13), 0.3).play(second + 0.75, drum(98), 0.4)
    return sing(track, tune, 0.25, flute, 0.25).echo(0.14)


def night_wood():
    track = Track(8, loop=True)
    for start, length in ((0, 5), (2.4, 6), (5.5, 4.5)):
        track.play(start, noise(length, 0.02, length / 2, length / 2))
    for start in (0.6, 1.3, 3.9, 4.6, 5.3, 7.1):
        for chirp in range(4):
            track.play(start + chirp * 0.05, wood("A7", 0.045), 0.2)
    return track.echo(0.25)


def phrase(*syllables):
    track = Track(sum(length for _, length, _ in syllables) + 0.5)
    start = 0
    for note, length, vowel in syllables:
        track.play(start, voice(note, length + 0.05, vowel))
        start += length
    return track.echo(0.15)


def pieces():
    """Each piece's name, its track and its peak level."""
    yield "bgm_login", login_music(), 0.5
    yield "bgm_home", home_music(), 0.5
    yield "bgm_battle", battle_music(), 0.55
    yield "ambient", night_wood(), 0.2
    yield "greeting", phrase(("F4", 0.3, OH), ("A4", 0.25, AH), ("G4", 0.25, EH), ("C5", 0.7, OH)), 0.45
    yield "jp_greeting", phrase(("D5", 0.25, EE), ("C5", 0.25, AH), ("G4", 0.3, EE), ("A4", 0.7, AH)), 0.45
    yield "chime", Track(1.9).run(bell, "D5 A5 D6 E6 A6", 0.11).echo(0.3), 0.45
    yield "click", Track(0.09).play(0, wood("A5", 0.09)), 0.35
    yield "confirm", Track(0.5).run(bell, "F5 C6", 0.08), 0.35
    yield "back", Track(0.22).run(wood, "A5 D5", 0.07), 0.35
    yield "error", Track(0.36).run(lambda note: harp(note, 0.18), "Eb4 A3", 0.14), 0.4
    yield "skill", Track(0.9).run(bell, "D5 F5 A5 D6 F6 A6", 0.05).play(0, noise(0.6, 0.2, 0.25, 0.35), 1.2), 0.5
    yield "hit", Track(0.35).play(0, drum(85)).play(0, noise(0.16, 0.3, 0.002, 0.155), 0.7), 0.6
    for number, note in enumerate(("D5", "F5", "G5"), 1):
        yield f"blip_{number}", Track(0.05).play(0, wood(note, 0.05)), 0.22


if __name__ == "__main__":
    for name, piece, peak in pieces():
        piece.save(Path(sys.argv[1], f"{name}.wav"), peak)
