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

// A segunda metade: o que se diz depois de cada derrota, conforme onde aconteceu.

=== GameOver_Montage2_WithDeaths_1
Zud: Todos voltaram por isto, residente. Não deixe a contagem parar.
Athlete: De pé, doutor. A torcida ainda está aqui.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: Ei. Uma vez eu atravessei uma ala inteira correndo. Você aguenta mais uma música.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: Respire com eles. Cada coração deste hospital está marcando o seu tempo.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: Vou deixar uma xícara quentinha pra você. Vai lá.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: Mais uma ronda. Eles não vão a lugar nenhum, e nós também não.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: O tempo que for preciso. É pra isso que existe o plantão noturno.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: Quase! Todo mundo, mais uma vez, o hospital inteiro de uma vez!
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: Entradas extras, doutor. A gente já jogou isso antes.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: As janelas vão esperar por você. Elas sempre esperam.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: Ainda estou ouvindo. Toque de novo.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: As últimas batidas! Ninguém respira.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: Já está quase amanhecendo. Mais uma vez.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: Falta ouvir um coração. Você sabe qual.
-> END
