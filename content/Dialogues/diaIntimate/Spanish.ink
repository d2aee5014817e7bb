INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: No puedo dormir. Mi corazón vuelve a hacer eso.
Veduz: Entonces sigue su ritmo, Denno. Yo vigilo el monitor.
-> END

=== Interruption1
Boy_surprised: ¿Zeveve? Espera, ¿adónde vas?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: ¿Zeveve? ¡Espérame!
Girl_happy: ¡Te echo una carrera a la azotea!
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: Sigo despierta. La sala está demasiado tranquila sin él.
Veduz: Esta noche tu corazón va rápido. Cuenta con él.
-> END

=== InterruptionHard1
Girl_surprised: ¡Denno! ¡Deberías estar en la cama!
-> END
