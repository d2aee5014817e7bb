INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Boa noite, residente. O coração do Tavo aprendeu um truque novo: muda de ritmo sem pedir licença.
-> END

=== OnMusic
Veduz: Primeiro o básico. "Get, set" te dá o intervalo. Vem a palma, e você aperta um intervalo depois.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set, palma... e aperte!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: De primeira. Exibido.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: É isso. Palma, intervalo, aperte.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dois.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Três. Meus circuitos estão impressionados.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. Falta uma.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Quase. Guarde o intervalo de "get" até "set" e aperte esse tanto depois da palma. De novo desde a contagem.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: A palma é só metade; o seu aperto é a outra metade. Vamos contar de novo.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Você apertou! Um pouco fora do intervalo. De novo desde a contagem.
-> END

=== Interlude1
Veduz: Bom. Agora ele muda de ritmo. Quando a voz disser "ready", os intervalos encurtam: um tempo em vez de dois.
Veduz: Quando disser "get, set" de novo, voltam a dois. Catorze palmas.
-> END

=== Interlude2
Veduz: Ele acelerou, desacelerou, e você acompanhou. Quase sempre. Agora, a ala dele.
-> END

=== Interlude2NoMisses
Veduz_happy: Catorze de catorze. Vá vê-lo antes que ele mude de ritmo outra vez.
-> END
