INCLUDE CVFunctions.ink
VAR type = "Passive"

// A montagem: o que se diz depois de cada derrota.

=== GameOver_Montage_WithDeaths_1
Zud: Todas as alas ao mesmo tempo, residente. Todos contam com você.
Samurai: De novo. Desde as portas.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: As xícaras podem esperar. Os corações, não.
Zud: Respire e dê mais uma volta.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: Você já tocou todas essas músicas. Só que agora vêm mais rápido.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: Sacode isso, doutor. Próximo arremesso.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Mais uma ronda. A gente faz ronda até todo mundo ficar bem.
-> END
