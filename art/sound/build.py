"""Masters the music and the sound effects into content/audio, at the levels that the game plays them."""

import subprocess
from functools import partial

import atlas
import battle
import circuit
import dsp
import interface
import muster
import siege
import theme
import towers

AUDIO = atlas.CONTENT / "audio"
CEILING = -3  # dB; the encoder overshoots a little, and the game adds sounds together
MENU_LEVEL, JINGLE_LEVEL = -22, -20
WAIT_LEVEL, BATTLE_LEVEL = -26, -25  # under the effects
SOUNDTRACKS = [muster, circuit, siege]


def _write(name, sound):
    path = AUDIO / f"{name}.ogg"
    path.parent.mkdir(parents=True, exist_ok=True)
    pcm = (dsp.limit(sound, CEILING) * 32767).round().astype("<i2")
    # A fixed serial number keeps an unchanged sound's file unchanged.
    subprocess.run(["oggenc", "--quiet", "--raw", f"--raw-chan={sound.ndim}", f"--raw-rate={dsp.RATE}", "--quality=5",
                    "--serial=1", f"--output={path}", "-"], input=pcm.tobytes(), check=True)
    print(f"{name}: {len(sound) / dsp.RATE:.2f} s, {path.stat().st_size // 1024} KB")


def _write_music(name, sound, level):
    _write(f"music/{name}", sound * dsp.gain(level - dsp.loudness(sound)))


def loop(name, piece, level):
    _write_music(name, dsp.fold(piece.render(), dsp.samples(piece.seconds)), level)


def jingles():
    for name, piece in (("win", theme.WIN), ("lose", theme.LOSE)):
        _write_music(name, dsp.trim(piece.render()), JINGLE_LEVEL)


def soundtrack(number, track):
    loop(f"wait_{number}", track.WAIT, WAIT_LEVEL)
    loop(f"battle_{number}", track.BATTLE, BATTLE_LEVEL)


def effects(folder, sounds):
    for name, (level, make) in sounds.items():
        sound = dsp.trim(dsp.band(make(), 35, 12000))
        _write(f"{folder}/{name}", sound * dsp.gain(level - dsp.punch(sound)))


TARGETS = {
    "music/menu": partial(loop, "menu", theme.MENU, MENU_LEVEL),
    "music/jingles": jingles,
    **{f"music/{track.__name__}": partial(soundtrack, number, track) for number, track in enumerate(SOUNDTRACKS, 1)},
    "sound/ui": partial(effects, "ui", interface.SOUNDS),
    "sound/battle": partial(effects, "battle", battle.SOUNDS),
    "sound/towers": partial(effects, "towers", towers.SOUNDS),
}
