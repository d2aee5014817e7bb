INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: Ich kann nicht schlafen. Mein Herz macht wieder das Ding.
Veduz: Dann halt seinen Takt, Denno. Ich behalte den Monitor im Auge.
-> END

=== Interruption1
Boy_surprised: Zeveve? Warte, wo willst du hin?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: Zeveve? Warte auf mich!
Girl_happy: Wer zuerst auf dem Dach ist!
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: Immer noch wach. Ohne ihn ist es zu still auf der Station.
Veduz: Dein Herz rast heute Nacht. Zähl mit ihm.
-> END

=== InterruptionHard1
Girl_surprised: Denno! Du gehörst ins Bett!
-> END
