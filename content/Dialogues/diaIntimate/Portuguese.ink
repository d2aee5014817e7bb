INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: Não consigo dormir. Meu coração está fazendo aquilo de novo.
Veduz: Então acompanhe o ritmo dele, Denno. Eu fico de olho no monitor.
-> END

=== Interruption1
Boy_surprised: Zeveve? Espera, aonde você vai?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: Zeveve? Me espera!
Girl_happy: Aposto corrida até o terraço!
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: Ainda acordada. A ala fica quieta demais sem ele.
Veduz: Seu coração está acelerado hoje. Conte com ele.
-> END

=== InterruptionHard1
Girl_surprised: Denno! Você devia estar na cama!
-> END
