INCLUDE CVFunctions.ink
VAR type = "Passive"

// Veduz, internada na própria ala: o que se diz na fase e depois de cada derrota.

=== Reckoning_Intro
Zud: Deite, Veduz. Ordens médicas. As minhas, para variar.
Veduz: Conheço cada coração desta ala pela batida. Menos este.
Zud: Então a gente escuta junto. O botão está com o residente.
-> END

=== Reckoning_Middle
Veduz: Eu fui pra casa, sabe? Fiquei na porta com a chave na mão.
Veduz: A luz do corredor estava acesa. Ninguém esperando. Então voltei.
Zud: E todo mundo viu você voltar. Toda noite.
Veduz: Que olhem. Hoje quem escuta sou eu.
-> END

=== Reckoning_Hand
Veduz_surprised: Essa é a minha mão. Eu sei marcar meu próprio tempo.
Zud_happy: Então marque. A gente conta com você.
-> END

=== Reckoning_Heart
Veduz: ...Aí está. Mais quieto do que eu pensava.
Zud_happy: Esteve aí o tempo todo. Você é que estava de plantão.
-> END

=== GameOver_WithDeaths_1
Veduz: Não me olhe assim. De novo.
Zud: Eles encaram, não julgam. Conte com ela, residente.
-> END

=== GameOver_WithDeaths_2
Zud: Com esses olhos não dá pra ouvir o coração dela. Escute a cantiga.
-> END

=== GameOver_WithDeaths_3
Veduz: Já mandei cem pacientes tentarem de novo. Minha vez.
-> END

=== GameOver_WithDeaths_4
Zud: Respire. Sete batidas. Foi ela quem me ensinou.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: Talvez este coração só esteja cansado.
Zud: Coração cansado ainda marca o tempo. Mais uma.
-> END

=== GameOver_WithDeaths_6
Veduz: Não saio desta cama até ouvir. Nem você, residente.
-> END

=== GameOver_WithDeaths_Max
Zud: O tempo que for preciso. O plantão da noite é longo.
-> END
