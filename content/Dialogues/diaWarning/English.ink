INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: Beep! One thing before your shift, Doctor.
Dode_surprised: Some doctors hit the button as if it owed them money.
Dode: Slamming is slow. Your hand leaves late, lands late, and the beat has gone by.
-> END

=== Tap
Dode_happy: Tap it instead: a light, quick press, right on the seventh beat.
Dode: Go on, tap any key. I'll show you I heard it.
Dode_happy: Gentle hands, steady hearts. Off to the ward!
-> END
