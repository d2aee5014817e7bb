INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Boa noite, residente. O velho mestre faz a reverência um pouco atrasado, e o coração dele também.
-> END

=== OnMusic
Veduz: A resposta dele vem tarde. De "get" até "set" é um tempo e meio, e o mesmo depois da palma.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Em cheio na resposta atrasada. Ele faria uma reverência.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: É essa. Atrasada, mas na hora.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dois.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Três. Paciência também é ritmo.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. Mais uma reverência.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Cedo demais, ou tarde demais. Ouça agora a máquina de escrever: tec, tec, tec, e aperte no terceiro.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: A resposta veio e foi. Está atrasada, não perdida. Vamos contar de novo.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Um aperto! Agora ouça a máquina de escrever: tec, tec, tec, e aperte no terceiro.
-> END

=== Interlude1
Veduz: Seis. Levou algumas tentativas, e é para isso que elas servem. O mestre espera.
-> END

=== Interlude1Perfect
Veduz_happy: Seis, e nenhuma adiantada. Vá, ele está esperando. Com paciência, claro.
-> END
