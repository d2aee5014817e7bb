INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: Bip! Olá! Eu sou o Dode, o monitor cardíaco. O Dr. Zud deixou o computador ligado, então agora quem manda sou eu.
Dode_happy: Antes do seu primeiro plantão, vamos acertar duas coisas: o atraso da sua tela pra mostrar uma batida, e o do seu dedo pra apertá-la.
Dode: Toda máquina atrasa um pouquinho. Todo dedo atrasa um pouquinho. Eu meço os dois, pra que o atraso seja justo.
-> END

=== TapSelected
Dode_happy: Do tipo que dá toquinhos! Limpo e caprichado. Vou ouvir o momento em que a tecla desce.
-> END

=== SlamSelected
Dode_surprised: Do tipo que bate firme! Por favor, pega leve com o teclado do Dr. Zud. Ele ainda está pagando o último.
-> END

=== TapSelectedEnd
Dode: Primeiro, seus olhos. Uns quadrados vão acender um depois do outro, enquanto eu bipo.
-> END

=== Visual
Dode: Cada quadrado deve acender <color=\#928DF7>exatamente</color> quando você ouvir o bipe dele.
[DESKTOP] Dode: Se as luzes vierem atrasadas, aperte a seta para a esquerda. Se vierem adiantadas, aperte a seta para a direita.
[GAMEPAD] Dode: Se as luzes vierem atrasadas, aperte para a esquerda. Se vierem adiantadas, aperte para a direita.
Dode_happy: Quando os quadrados e os bipes combinarem, aperte para continuar. Sem pressa; eles vão continuar bipando.
-> END

=== VisualEnd
Dode_happy: Que lindo. Seus olhos e seus ouvidos agora são amigos.
-> END

=== Input
Dode: Agora, seu dedo. Vou bipar oito vezes, sem parar. Aperte no <color=\#928DF7>sétimo</color> bipe. Só no sétimo.
Dode: Aliás, o jogo inteiro é isso. É na sétima batida que os corações precisam de uma mãozinha.
Dode_happy: Dez apertos, e nada de tentar me enganar: aperte quando sentir que é a hora, não quando achar que é o que eu quero.
-> END

=== Consistent
Dode_happy: Firme como um metrônomo! Anotei como você aperta, então o jogo vai te julgar com justiça.
Dode: O Dr. Zud está te esperando lá embaixo. Vai lá!
-> END

=== ConsistentS
Dode_happy: Uau. Dez apertos, uma batida só. Tem certeza de que você também não é uma máquina?
Dode: Já salvei. O Dr. Zud está te esperando lá embaixo. Vai lá!
-> END

=== Inconsistent1
Dode_sad: Hmm, esses apertos foram cada um pra um lado. Não se preocupe, a primeira tentativa costuma ser assim.
Dode: Escute o sétimo bipe e deixe o dedo cair nele. Vamos tentar de novo.
-> END

=== Inconsistent3
Dode: Ainda tem um pouco de tremedeira. Tudo bem: vou manter as opções de sempre, e você pode calibrar de novo nas opções quando quiser.
Dode_happy: O Dr. Zud está te esperando lá embaixo. Vai lá!
-> END

=== Start
Dode: Aperte a barra de espaço quando ouvir o bipe.
-> END
