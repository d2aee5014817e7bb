INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: Lento demais, doutor. Eu tomei cinco cafés e você nenhum.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: De novo? Meu coração está num solo de bateria e você não acompanha.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: Ouça o chamado e responda uma batida depois. Como anotar um pedido.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: Eu aguento a noite toda. Literalmente não consigo dormir.
-> END

=== GameOver_WithDeaths_5
Zud: Cinco vezes. Talvez da próxima vez parem nos quatro cafés.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: Dez! Você é quase tão teimoso quanto minha máquina de espresso.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: Doze tentativas. Vou fazer um descafeinado. Para os dois.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: Mais uma xícara! E lá vamos nós de novo.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: Minhas mãos não param de tremer. As suas também não, né?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: Quase! Eu já sentia o cheiro do descafeinado.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: Ele está quase sem fôlego. Continue respondendo até o fim.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: A última volta de novo? Minhas pernas viraram gelatina.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: Está quase na hora de fechar. Mais uma vez e depois todos descansam.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: Você sempre volta pela última música. Gosto disso.
-> END
